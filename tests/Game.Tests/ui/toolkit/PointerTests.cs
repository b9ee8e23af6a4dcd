/*
 * Exercises pointer input on UI elements built afresh in each test: which element a tap reaches,
 * in what order a finger's events arrive, and how a scrolling list shares a drag with its buttons.
 * Clicks and listener events append words to the shared _heard list, and the asserts compare that
 * list or the scroll position. New elements and changed settings get a step of the game before
 * input is fed, so taps meet a layout that is up to date.
 */
using Game.Scenes;

namespace Game.Tests;

public sealed class PointerTests : InterfaceFixture
{
    private readonly List<string> _heard = [];

    [Fact]
    public void A_tap_goes_to_the_foremost_thing_that_blocks()
    {
        var front = AddButton(_root, "front").OnLayer(Layer.Popup);
        var back = AddButton(_root, "back");
        var group = front.Add<UIGroup>();
        // The label lies over the middle too but is not made to block, so the first tap still
        // reports the button on the popup layer.
        _root.AddLabel("Decoration").OnLayer(Layer.Ad);

        Assert.Equal("front", TapMiddle());
        group.interactable = false;
        Assert.Equal("", TapMiddle());
        group.blocksPointers = false;
        Assert.Equal("back", TapMiddle());
        // A button that is switched off still blocks: the tap ends on it and nothing is heard.
        back.Get<Button>().interactable = false;
        Assert.Equal("", TapMiddle());

        (group.interactable, group.blocksPointers) = (true, true);
        // The back button is still switched off, so silence here means the tap passed the hidden
        // front one, which would otherwise have answered.
        front.Get<Canvas>().enabled = false;
        Assert.Equal("", TapMiddle());
    }

    [Fact]
    public void Fingers_miss_what_is_masked_off_or_see_through()
    {
        // The child's offset of -60 undoes the mask's 60, which puts the button back over the
        // middle but outside the 50-wide window. Without the mask it would answer the first tap.
        AddButton(_root.AddElement("mask").Sized(50, 50).At(60, 0).With(new RectMask()), "masked").At(-60, 0);
        var ring = _root.AddIcon("ring", 200).Blocking().With(new Button()).OnClick(() => _heard.Add("ring"));
        ring.Add(new RaycastAlpha());

        Assert.Equal("", TapMiddle());
        _game.Tap(_middle + new Vector2(0, 88));
        Assert.Equal(["ring"], _heard);
    }

    /// <summary>
    /// The pad is 200 wide and reaches 100 from its middle. A drag of 50 ends on it and earns a
    /// click; one of 300 ends outside, so the exit comes early and no click follows.
    /// </summary>
    [Theory]
    [InlineData(50, "enter down begin drag up click end exit")]
    [InlineData(300, "enter down exit begin drag up end")]
    public void A_finger_tells_its_story_in_order_at_any_resolution(float distance, string story)
    {
        _game.host.screen.SetResolution(540, 960);
        _root.AddElement("pad").Sized(200, 200).Blocking().Add(new Listener(_heard));
        _game.Step();
        _game.Drag(_middle, _middle + new Vector2(distance, 0), frames: 1);
        Assert.Equal(story, string.Join(' ', _heard));
    }

    [Fact]
    public void A_list_takes_over_a_drag_from_its_button_then_glides_and_stops_at_its_end()
    {
        var list = AddLongList();
        _game.Drag(_middle, _middle + new Vector2(0, 10));
        // A drag of 10 is still a click to the button and leaves the list at its top, 1.
        Assert.Equal((1, 1), (_heard.Count, list.normalizedPosition.Y));

        _game.Drag(_middle, _middle + new Vector2(0, 300));
        var released = list.normalizedPosition.Y;
        _game.Step(5);
        // No finger is down during these five steps, so further movement can come just from the
        // glide.
        Assert.True(list.normalizedPosition.Y < released);

        _game.StepSeconds(3);
        // The one entry is the click of the short drag; the long one added none.
        Assert.Single(_heard);
        Assert.Equal(Bounds(list.sceneObject).y, Bounds(list.content.sceneObject).y);
    }

    [Fact]
    public void The_wheel_and_code_scroll_a_list_within_its_ends_unless_it_is_off()
    {
        var list = AddLongList();
        var reported = 1f;
        list.valueChanged += position => reported = position.Y;

        list.normalizedPosition = new(0, 0.25f);
        _game.Step();
        Assert.Equal(0.25f, reported, tolerance: 1e-4f);

        Wheel(20);
        Assert.Equal(Bounds(list.sceneObject).max.Y, Bounds(list.content.sceneObject).max.Y);

        // The list is at its top, 1, from the wheel turn before. The opposite turn must leave it
        // there.
        list.enabled = false;
        Wheel(-20);
        Assert.Equal(1, list.normalizedPosition.Y, tolerance: 1e-4f);

        void Wheel(float notches)
        {
            _game.host.input.FeedWheel(notches, new(0.5f));
            _game.StepSeconds(1);
        }
    }

    /// <summary>
    /// Six buttons of 200 with no spacing make 1200 of content in a window of 500, which leaves 700
    /// to scroll. The step lays them out before a test reads bounds or positions.
    /// </summary>
    private ScrollView AddLongList()
    {
        var list = _root.AddList(spacing: 0, padding: 0).Sized(400, 500);
        for (var i = 0; i < 6; i++)
            AddButton(list.Content(), $"item {i}");
        _game.Step();
        return list.Get<ScrollView>();
    }

    private SceneObject AddButton(SceneObject parent, string name) =>
        parent.AddFill(Color.white).Sized(200, 200).Blocking().With(new Button()).OnClick(() => _heard.Add(name));

    /// <summary>
    /// Clears what was heard earlier, so the result belongs to this tap alone. An empty string
    /// means that no button answered.
    /// </summary>
    private string TapMiddle()
    {
        _heard.Clear();
        _game.Step();
        _game.Tap(_middle);
        return string.Join(' ', _heard);
    }

    private sealed class Listener(List<string> heard) : Behaviour, IPointerHandler, IDragHandler
    {
        public void OnPointerEnter(PointerEvent pointer) => heard.Add("enter");
        public void OnPointerDown(PointerEvent pointer) => heard.Add("down");
        public void OnBeginDrag(PointerEvent pointer) => heard.Add("begin");
        public void OnDrag(PointerEvent pointer) => heard.Add("drag");
        public void OnPointerUp(PointerEvent pointer) => heard.Add("up");
        public void OnPointerClick(PointerEvent pointer) => heard.Add("click");
        public void OnEndDrag(PointerEvent pointer) => heard.Add("end");
        public void OnPointerExit(PointerEvent pointer) => heard.Add("exit");
    }
}
