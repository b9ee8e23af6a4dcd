/*
 * Plays small timelines on elements under the fixture's root and checks what they write, when they
 * write it and what is put back. A test binds tracks to elements, adds clips with a start and a
 * length to a TimelinePlayer, then either evaluates one moment directly or plays and steps the
 * game. The last two tests turn to AnimateVisible, where a wish to show or hide may arrive during
 * an animation or inside an inactive parent.
 */
using Game.Scenes;
using Game.UI;

namespace Game.Tests;

public sealed class TimelineTests : InterfaceFixture
{
    /// <summary>
    /// The clips run from 1 to 3 and from 2 to 4, so they overlap from 2 to 3. The first goes to
    /// 0.2, the second to 0.8 - 0.2 = 0.6. At 2.75 the second has three quarters of the weight:
    /// 0.25 * 0.2 + 0.75 * 0.6 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.8f)] // before any clip: the rest value
    [InlineData(1.25f, 0.5f)] // half way to 0.2, in the half second of its override
    [InlineData(1.9f, 0.2f)]
    [InlineData(2.75f, 0.5f)] // a quarter of 0.2 and three quarters of 0.6
    [InlineData(4.5f, 0.8f)]
    public void Clips_blend_with_each_other_and_the_rest_value(float time, float alpha)
    {
        var group = _root.Add(new UIGroup { alpha = 0.8f });
        var quick = new FloatTweenBehaviour(0.2f)
        {
            direction = TweenDirection.Out, space = TweenSpace.Absolute, durationOverride = new(true, 0.5f),
        };
        var relative = quick with { tweenValue = -0.2f, space = TweenSpace.Relative };
        var track = new UIGroupAlphaTweenTrack { binding = group };
        var player = _root.Add(new TimelinePlayer { time = time });
        player.timeline.Add(track.Add(new(new FloatTweenAsset(quick), 1, 2)).Add(new(new FloatTweenAsset(relative), 2, 2)));

        player.Evaluate();
        Assert.Equal(alpha, group.alpha, tolerance: 1e-5f);
        // Stopping puts the rest value back.
        player.Stop();
        Assert.Equal(0.8f, group.alpha);
    }

    /// <summary>
    /// An inward move starts displaced and ends at rest. Its offset of 200 applies from the first
    /// frame, before the clip starts at 1, so the box stands at -50 + 200 = 150.
    /// </summary>
    [Fact]
    public void A_rectangle_track_writes_only_what_its_clips_name()
    {
        var box = _root.AddElement("box").Sized(100, 100).At(Alignment.Top, 0, -50);
        var (rect, player) = (box.Get<LayoutRect>(), _root.Add<TimelinePlayer>());
        player.timeline.Move(box, new(0, 200), TweenDirection.In, default, start: 1, seconds: 1);
        player.Play();
        Assert.Equal(new(0, 150), rect.anchoredPosition);

        // The size is changed during play: a track that restored the whole rectangle at its end
        // would undo it.
        rect.sizeDelta = new(7);
        _game.StepUntil(() => !player.playing);
        Assert.Equal((new Vector2(0, -50), new Vector2(7)), (rect.anchoredPosition, rect.sizeDelta));
    }

    /// <summary>
    /// The hold clip covers the first second and the activation clip the next. The text set to 150
    /// during the hold is kept back, not lost: at 0.5 the label still reads 100, at 1.5 it reads
    /// 150.
    /// </summary>
    [Fact]
    public void Text_is_held_and_objects_are_active_only_during_their_clips()
    {
        var (label, flash, player) = (_root.AddLabel("100").Value(), _root.AddElement("flash"), _root.Add<TimelinePlayer>());
        player.timeline
            .Add(new HoldTextValueTrack { binding = label }.Add(new(new HoldTextValueAsset(), 0, 1)))
            .Add(new ActivationTrack { binding = flash }.Add(new(new ActivationAsset(), 1, 1)));
        player.Play();
        label.text = "150";

        _game.StepSeconds(0.5f);
        Assert.Equal(("100", false), (label.text, flash.active));
        _game.StepSeconds(1);
        Assert.Equal(("150", true), (label.text, flash.active));
    }

    /// <summary>
    /// The overlay entity carries the index of the purchased talent, here 1, and the clip finds it
    /// while already playing. Only that talent grows to 1.2 and lights up, and Stop restores both
    /// its scale and its highlight.
    /// </summary>
    [Fact]
    public void The_purchased_talent_alone_is_lit_until_its_timeline_is_torn_down()
    {
        HighlightUpgradedTalentListItem[] talents = [NewTalent(), NewTalent()];
        var clip = new HighlightUpgradedTalentAsset(_root.Add(new HighlightUpgradedTalentList { talents = talents }));
        var player = _root.Add<TimelinePlayer>();
        player.timeline.Add(new ScriptTrack().Add(new(clip)));
        player.Play();
        Assert.Equal([(1, false), (1, false)], Looks());

        _game.world.Create(new TalentPurchasedOverlay(1));
        _game.Step();
        Assert.Equal([(1, false), (1.2f, true)], Looks());
        player.Stop();
        Assert.Equal([(1, false), (1, false)], Looks());

        HighlightUpgradedTalentListItem NewTalent() => new(new("talent"), new("highlight") { active = false });
        IEnumerable<(float, bool)> Looks() => talents.Select(each => (each.talent.localScale.X, each.highlight.active));
    }

    /// <summary>
    /// Signals are added out of order but fire by time. In the first lap the one at 0.195 finds a
    /// single entry and does nothing; in the second it finds three and stops the player, so "late"
    /// at 0.2 is not heard again, even if one frame passes both times.
    /// </summary>
    [Fact]
    public void Signals_fire_once_a_lap_and_one_may_stop_the_player()
    {
        var (heard, player) = (new List<string>(), _root.Add(new TimelinePlayer { atEnd = TimelineEnd.Loop }));
        player.stopped += () => heard.Add("stopped");
        player.timeline.Signal(0.2f, () => heard.Add("late")).Signal(0, () => heard.Add("early")).Signal(0.195f, () =>
        {
            if (heard.Count > 2)
                player.Stop();
        });
        player.Play();
        _game.StepSeconds(1);
        Assert.Equal(["early", "late", "early", "stopped"], heard);
    }

    /// <summary>
    /// Each round asks for the opposite, lets it run three frames and then turns it round midway.
    /// Input follows the latest wish at once, while the element is still animating.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Showing_and_hiding_interrupt_each_other_and_end_as_last_asked(bool staysAwake)
    {
        var screen = _root.AddScreen("screen", Layer.Popup, staysAwake);
        screen.AddFill(Color.white).PopsIn().ShrinksAway();
        var animator = screen.Get<AnimateVisible>();
        foreach (var wanted in new[] { true, false, true })
        {
            animator.visible = !wanted;
            _game.Step(3);
            animator.visible = wanted;
            Assert.Equal((true, wanted), (animator.animating, screen.Get<UIGroup>().interactable));

            _game.StepUntil(() => !animator.animating);
            Assert.Equal((wanted, wanted), (animator.visible, _game.Sees("screen")));
            // Alpha and scale are back at rest even after hiding, so the next showing doesn't
            // start from a faded or shrunken element.
            Assert.Equal((1, Vector3.One), (screen.Get<UIGroup>().alpha, screen.children[0].localScale));
        }
    }

    /// <summary>
    /// The wish to be visible comes while the parent is inactive and the element can't run. It must
    /// outlast the element's waking, when defaultVisible, here false, could otherwise win.
    /// </summary>
    [Fact]
    public void An_element_changed_inside_a_hidden_parent_is_as_asked_when_it_first_wakes()
    {
        var parent = _root.AddElement("parent");
        parent.active = false;
        var animator = parent.AddFill(Color.white).Animated().Get<AnimateVisible>();
        animator.defaultVisible = animator.sceneObject.active = false;
        animator.visible = true;
        parent.active = true;
        _game.Step(2);

        Assert.Equal((AnimateVisible.State.Shown, true), (animator.state, _game.Sees("parent")));
    }
}
