/*
 * Drives the menu tabs of a booted game with taps, drags and console lines, then checks the
 * screens, the scene and the saved data. xUnit makes a new instance for each test case, so each
 * has its own game, which runs for 1.5 seconds before the test body and is disposed after it. The
 * private Tap and Run act and then let time pass, while a direct _game.Tap leaves that wait to the
 * test. The equipment test differs in that it builds its own list from code.
 */
using Game.Scenes;
using Game.UI;

namespace Game.Tests;

/// <summary>The battle, weapons and heroes tabs, by finger.</summary>
public sealed class TabScreenTests : IDisposable
{
    private readonly TestGame _game = TestGame.Boot();

    public TabScreenTests() => _game.StepSeconds(1.5f);

    private CharacterList _carousel => _game.host.scene.FindAll<CharacterList>().Single();

    /// <summary>
    /// The first part of the scene path names the root object that a camera belongs to, so a test
    /// can tell which part of the scene is being filmed.
    /// </summary>
    private string[] _cameras => [.. _game.host.scene.FindAll<Camera>().Where(camera => camera.isRunning)
        .Select(camera => camera.sceneObject.path.Split('/')[0])];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_tap_on_the_hero_opens_its_tab_unless_the_finger_slides_off()
    {
        var hero = _game.PointOn(_game.host.scene.FindAll<ControllerMainMenu>().Single().sceneObject)!.Value;

        _game.Drag(hero, hero + new Vector2(0, 450));
        _game.Step();
        Assert.False(_game.world.Exists<TalentsMenu>());

        _game.Tap(hero);
        _game.Step();
        Assert.True(_game.world.Exists<TalentsMenu>());
    }

    /// <summary>
    /// Battle comes last in the table because its screen holds the "battle" button that the test
    /// needs after the loop.
    /// </summary>
    [Fact]
    public void One_tab_is_open_at_a_time_and_battle_trades_the_menu_camera_for_the_games()
    {
        (string tab, string screen)[] tabs =
            [("weapons tab", "weapons"), ("heroes tab", "heroes"), ("store tab", "store"), ("battle tab", "main menu")];
        foreach (var (tab, screen) in tabs)
        {
            Tap(tab);
            // Filtering all four screen names catches a screen left open as well as one that
            // failed to open.
            Assert.Equal([screen], tabs.Select(each => each.screen).Where(_game.Sees));
            Assert.Null(_game.FindButton(tab));
        }

        Assert.Equal(["menu_stage"], _cameras);
        Tap("battle");
        Assert.Equal(["game_camera"], _cameras);
        Assert.False(_game.Sees("scenery") || _game.Sees("tab bar"));
    }

    [Fact]
    public void The_menu_shows_one_hero_who_holds_the_selected_weapon()
    {
        var stand = _game.host.scene.FindAll<MenuAvatarControllerParent>().Single();
        // The weapon is chosen before the hero, so the gun has to end up with a hero who is
        // selected after it.
        Run("setWeaponCards 4 1", "selectWeapon 4");
        Run("selectCharacter 2");

        // Sorting makes the order of the children irrelevant, while the full comparison still
        // fails if an earlier hero or gun is left on the stand.
        Assert.Equal(["menu_avatar_volt", "menu_gun_rifle"], stand.sceneObject.children.Select(child => child.name).Order());
        var hand = stand.controller!.sceneObject.Get<Animator>().rig!.rightArm.hand;
        Assert.InRange(Vector3.Distance(hand.position, stand.weapon!.rightHandAnchor.position), 0, 0.02f);
        // Distance alone would also pass if the hand and the gun both lay at height zero.
        Assert.True(hand.position.Y > 0.3f);
    }

    /// <summary>
    /// Weapon 1 is the shotgun. With no cards it must be found, and with one card 500 coins do not
    /// help. With two cards the coins decide: 0 leads to the store, 500 allow the upgrade. At level
    /// 99 nothing is offered, even with plenty of both.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "FIND", "weapon_unlock_1")]
    [InlineData(1, 0, 500, "GET CARDS", "weapon_cards_1")]
    [InlineData(2, 0, 0, "GET COINS", "weapon_upgrade_1")]
    [InlineData(2, 0, 500, "UPGRADE", null)]
    [InlineData(999, 99, 99999, null, null)]
    public void A_weapon_offers_the_one_thing_that_it_needs_next(int cards, int level, int coins, string? offer, string? reason)
    {
        Tap("weapons tab");
        Run("unlockChapter 1", $"setWeaponCards 1 {cards}", $"setWeaponUpgradeLevel 1 {level}", $"giveCoins {coins}");

        // EQUIP and details are no offers, so they are left out. SingleOrDefault below throws if
        // two offers show at once and gives null if there is none, in which case nothing is tapped
        // either.
        var offers = ButtonsOf("weapon_shotgun").Where(button => button.sceneObject.name is not ("EQUIP" or "details")).ToList();
        Assert.Equal(offer, offers.SingleOrDefault()?.sceneObject.name);
        offers.ForEach(_game.Tap);
        _game.Step(2);
        Assert.Equal(reason, _game.world.TryGetSingleton(out StoreMenu store) ? store.openReason : null);
    }

    [Fact]
    public void A_weapons_buttons_act_on_that_weapon_and_its_details_follow_its_level()
    {
        Run("setWeaponCards 1 50", "giveCoins 5000");
        Tap("weapons tab");
        Assert.Empty(ButtonsOf("weapon_smg"));

        TapOnShotgun("details");
        // Before the upgrade the last of these texts is the value that the next level promises.
        // After it the same text must stand second, right behind the caption, as the current
        // value.
        var promised = _game.TextsOf("Damage")[^1];
        TapOnShotgun("UPGRADE");
        TapOnShotgun("EQUIP");

        Assert.Equal(["Damage", promised], _game.TextsOf("Damage")[..2]);
        // Weapon 0 must stay at level 0, which shows that the button raised only the weapon of its
        // own row.
        Assert.Equal((0, 1), (GameSaveData.GetWeaponUpgradeLevel(0), GameSaveData.GetWeaponUpgradeLevel(1)));
        Assert.Equal(1, GameSaveData.selectedWeaponIndex);

        void TapOnShotgun(string name)
        {
            _game.Tap(ButtonsOf("weapon_shotgun").Single(button => button.sceneObject.name == name));
            _game.StepSeconds(1);
        }
    }

    /// <summary>
    /// The list starts on hero 0. Dragging 100 units in 60 frames is under 2 units a frame and
    /// falls back, while 200 in 3 frames is about 67 a frame and moves on by one. Dragging the
    /// other way from 0 ends on 5, the last hero.
    /// </summary>
    [Theory]
    [InlineData(1200, -100, 60, 0)] // slow and short: it falls back
    [InlineData(1200, -200, 3, 1)] // a fling carries one hero, however hard
    [InlineData(1200, 200, 3, 5)] // and the list is a ring
    [InlineData(1200, -700, 4, 1)] // a drag that has reached the next hero stays there
    [InlineData(440, -200, 3, 1)] // from on top of the upgrade button, which is not pressed
    public void The_carousel_comes_to_rest_on_a_hero(float y, float distance, int frames, int expected)
    {
        // With coins and experience in hand, a press on the upgrade button could raise the level,
        // so the check for level 0 at the end means something.
        Run("giveCoins 5000", "giveCharacterXP 500");
        Tap("heroes tab");
        _game.Drag(new(800, y), new(800 + distance, y), frames);
        _game.StepUntil(() => _carousel.isAtRest, maxSeconds: 2);

        Assert.Equal((expected, 0f), (_carousel.focusedIndex, _carousel.offset));
        Assert.Equal(0, GameSaveData.GetCharacterUpgradeLevel(0));
    }

    [Fact]
    public void The_hero_in_the_middle_is_unlocked_upgraded_and_selected_and_is_there_again_after_a_restart()
    {
        Run("giveGems 1000", "giveCoins 5000", "giveCharacterXP 500");
        Tap("heroes tab");
        // This tap skips the one second wait of the private Tap, so the next one follows at once.
        // The two together move on by a single hero, as the large dot in second place shows.
        _game.Tap("next hero");
        Tap("next hero");
        Assert.Equal(["dot_small_gold", "dot_large", "dot_small"], _carousel.indicatorParent.FindAll<Image>().Take(3)
            .Select(dot => dot.sprite!.name));
        Assert.Null(_game.FindButton("SELECT"));

        // The order matters: SELECT is not on offer until the hero is unlocked.
        foreach (var button in (string[])["UNLOCK", "UPGRADE", "SELECT"])
            Tap(button);
        _game.Restart();

        Assert.Equal((1, 1), (GameSaveData.GetCharacterUpgradeLevel(1), GameSaveData.selectedCharacterIndex));
        // The list holds items for the hero in the middle, 1, and the neighbours on both sides, 0
        // and 2.
        Assert.Equal([0, 1, 2], _carousel.sceneObject.FindAll<CharacterListItem>().Select(item => (int)item.index));
    }

    /// <summary>
    /// The select command is completed with the index of the item, so Trap at index 1 runs
    /// "giveCoins 1" and the wallet ends at 1. The upgrade click has no command set here and must
    /// add nothing. An unlockLevel of 4 counts from zero and is shown as level 5.
    /// </summary>
    [Fact]
    public void The_equipment_list_fills_an_item_for_each_entry_and_gives_its_commands_the_index()
    {
        EquipmentAuthoring[] entries =
            [new Gadget { displayName = "Mine" }, new Gadget { displayName = "Trap", unlockLevel = 4 }];
        var list = _game.Element(element => element.Add(new EquipmentScrollView
        {
            equipmentCollection = new() { equipmentAuthoring = entries },
            itemsParent = element.Get<LayoutRect>(),
            itemPrefab = new(() =>
            {
                var item = ElementPlacement.NewElement("item");
                return item.With(new EquipmentScrollViewItem
                {
                    equipmentName = item.AddLabel("").Author<UIDisabled>().Value(),
                    equipmentUnlockLevel = item.AddLabel("").Value(),
                    equipmentIcon = item.AddImage("white").Fill(),
                    lockedEquipmentIcon = item.AddImage("white").Fill(),
                    selectEquipmentConsoleCommand = "giveCoins",
                });
            }),
        }));

        var trap = list.FindAll<EquipmentScrollViewItem>().Last();
        trap.OnUpgradeClicked();
        trap.OnSelectClicked();
        Assert.Equal(("UNLOCK AT\nLEVEL 5", 1), (trap.equipmentUnlockLevel.text, _game.wallet.coins));
        Assert.Equal(
            [("Mine", 0), ("Trap", 1)],
            _game.world.Query<EquipmentIndex, Label>().ToArray()
                .Select(entity => (_game.world.Get<Label>(entity).text, (int)_game.world.Get<EquipmentIndex>(entity).value))
                .Order());
    }

    /// <summary>
    /// The slashes on both sides match a whole name in the path, so a row whose name merely
    /// contains this one is not picked up.
    /// </summary>
    private IEnumerable<Button> ButtonsOf(string row) =>
        _game.buttons.Where(button => button.sceneObject.path.Contains($"/{row}/"));

    private void Tap(string button)
    {
        _game.Tap(button);
        _game.StepSeconds(1);
    }

    private void Run(params string[] lines)
    {
        _game.Run(lines);
        _game.Step(2);
    }

    private sealed class Gadget : EquipmentAuthoring
    {
        public override void Convert(Entity entity, Conversion conversion) { }
    }
}
