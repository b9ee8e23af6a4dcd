/*
 * Sends crate requests into a booted game and checks how the opening screen shows and dismisses
 * them. A handler on the game's stepped event notes a crate's coins whenever the screen turns from
 * hidden to visible, so repeats and omissions show up in _shown even in frames that a tap or key
 * press runs. The tests then dismiss crates at many rhythms, or read the texts and models on
 * screen.
 */
using Game.UI;

namespace Game.Tests;

public sealed class CrateScreenTests : IDisposable
{
    private readonly TestGame _game = TestGame.Boot();

    /// <summary>The coins of each crate that came on show, in order.</summary>
    private readonly List<int> _shown = [];
    /// <summary>
    /// The visibility at the frame before, kept to tell a crate that comes on show from one that
    /// stays there.
    /// </summary>
    private bool _wasVisible;

    public CrateScreenTests()
    {
        _game.StepUntil(() => !_game.Sees("intro"));
        _game.stepped += () =>
        {
            if (_game.crateSequence.visible && !_wasVisible)
                _shown.Add(_game.crateSequence.contents.crate.coins);
            _wasVisible = _game.crateSequence.visible;
        };
    }

    /// <summary>
    /// The buffer is read only while a CrateOpened exists; without one, nothing is queued.
    /// </summary>
    private int _queued => _game.world.Exists<CrateOpened>() ? _game.world.SingletonBuffer<CrateOpenedContents>().count : 0;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Each_crate_is_shown_once_however_fast_it_is_dismissed(bool taps, bool backKey)
    {
        foreach (var period in (int[])[1, 2, 3, 7, 20, 41])
        {
            _shown.Clear();
            Reward(1, 2, 3);
            _game.Step();
            // The frame limit ends the loop if a crate cannot be dismissed; the asserts below then
            // fail instead of the test hanging.
            for (var frame = 0; frame < 2000 && _queued > 0; frame++)
            {
                if (taps && frame % period == 0)
                    _game.Tap(Canvas.panelSize / 2);
                // The key comes half a period after the tap: for a period of 7, taps fall on
                // frames 0 and 7 and keys on 3 and 10. The queue is checked again because the tap
                // may have dismissed the last crate, and the key would then reach the game behind
                // the screen.
                if (backKey && frame % period == period / 2 && _queued > 0)
                    _game.Press(Key.Escape);
                else if (period > 1)
                    _game.Step();
            }

            _game.StepSeconds(0.5f);
            Assert.Equal([1, 2, 3], _shown);
            Assert.False(_game.Sees("crate opening"));
            Assert.False(_game.world.Exists<QuitMenu>());
        }
    }

    [Fact]
    public void A_crate_that_arrives_as_the_last_is_dismissed_is_shown_and_the_dismissal_counts_once()
    {
        // The back key overtakes a tap at every point of the collecting.
        for (var frames = 0; frames < 42; frames++)
        {
            _shown.Clear();
            Reward(1);
            _game.StepUntil(() => _game.crateSequence.state == AnimateVisible.State.Shown);
            _game.Tap("collect crate");
            _game.Step(frames);
            // The second crate arrives while the first is being collected, after 0 to 41 frames,
            // and the key follows directly.
            Reward(2);
            _game.Press(Key.Escape);
            _game.StepSeconds(1);

            Assert.Equal([1, 2], _shown);
            // One crate is still queued, so the tap and the key together dismissed only the first,
            // and the key did not open the quit menu.
            Assert.Equal((1, false), (_queued, _game.world.Exists<QuitMenu>()));
            _game.CollectCrates();
        }
    }

    [Fact]
    public void The_screen_shows_what_the_crate_holds_and_counts_it_into_the_wallet()
    {
        _game.wallet = new() { coins = 100, gems = 7 };
        _game.world.Create(new CrateOpenRequest(new(coins: 50, weaponCards: 1, characterIndex: 1), CrateType.Epic, 1));
        _game.StepSeconds(2);

        var sequence = _game.crateSequence;
        Assert.Equal(["+1", "+50"], _game.TextsOf("contents").Where(text => text.StartsWith('+')));
        // The wallet still reads 100 coins beside the "+50", because the coins are added on
        // collecting.
        Assert.Equal(["0", "100", "7"], _game.TextsOf("crate backdrop"));
        Assert.Same(AssetReferences.instance.characterCollection.characters[1].icon, sequence.characterCard.sprite);
        Assert.Same(TestGame.content.Load<Mesh>("chest_epic/lid"), sequence.crateModel.lid.mesh);

        // The next crate is requested before the tap, so the screen stays in use after the first
        // is collected.
        _game.world.Create(new CrateOpenRequest(new(gems: 30), CrateType.GemPack));
        _game.Tap("collect crate");
        _game.Step(20);
        // Twenty frames after the tap the number is on its way from 100 to 150, with both ends
        // excluded.
        Assert.InRange(int.Parse(sequence.coinsText.text), 101, 149);

        _game.StepSeconds(3);
        Assert.Equal(["+30", "TAP TO COLLECT"], _game.TextsOf("contents"));
        // The coins have arrived, while the gems still read 7 because the pack of 30 has not been
        // collected.
        Assert.Equal(["0", "150", "7"], _game.TextsOf("crate backdrop"));
        Assert.Equal((false, false, true), (sequence.crateDrop.active, sequence.coinDrop.active, sequence.gemDrop.active));
    }

    [Fact]
    public void Cards_for_a_weapon_at_its_last_level_are_not_shown_as_an_upgrade()
    {
        // The number of upgrade levels is also the last level, so the cards that follow have
        // nothing left to upgrade.
        var levels = _game.world.Singleton<WeaponCollection>().blob.weapons[0].upgradeLevels.Length;
        _game.Run($"setWeaponUpgradeLevel 0 {levels}");
        _game.world.Create(new CrateOpenRequest(new(coins: 50, weaponCards: 3), CrateType.Free, 0));
        _game.StepSeconds(2);

        Assert.Contains("MAX", _game.TextsOf("contents"));
        Assert.False(_game.crateSequence.weaponCardContents.fullMarker.active);
    }

    /// <summary>
    /// Makes one request per amount, in order. Different amounts let _shown tell the crates apart.
    /// </summary>
    private void Reward(params int[] coins)
    {
        foreach (var amount in coins)
            _game.world.Create(new CrateOpenRequest(new(coins: amount), CrateType.Free));
    }
}
