/*
 * Sets up a game that runs the economy's systems on a small catalogue written in YAML, and gives
 * test classes the means to drive and read it. The constructor swaps content, types and scenes
 * into the game's setup and, unless told otherwise, steps until the game scene is there. A test
 * then queues console lines and steps one frame through Play, moves the clock with Wait, and
 * compares balances, progress buffers and analytics events. State is read through _game at the
 * moment of use, so the same properties serve before and after a restart. ThreeChapters supplies
 * the campaign that the catalogue names.
 */
using System.Text.Json;
using Game.Scenes;

namespace Game.Tests;

/// <summary>The economy alone, on small catalogues with round numbers, so that retuning the game breaks no rule's test.</summary>
public abstract class EconomyFixture : IDisposable
{
    /// <summary>
    /// Amounts in the store entries differ (21, 22, 23, then 31, 32, 33), so a wrong grant shows
    /// which entry it came from. Pea can drop from the start, Bean from chapter 1 and Gourd from
    /// prestige level 1, which decides the weapon that a rare or epic reward falls on. Tests repeat
    /// these numbers in their expectations, so a change here has to be carried over to them.
    /// </summary>
    private const string _catalogues = """
        - id: ladder
          type: WeaponUpgradeValuesAuthoring
          values:
            - { cost: 100, requiredCards: 2 }
            - { cost: 200, requiredCards: 1 }
            - { cost: 300, requiredCards: 2 }
            - { cost: 400, requiredCards: 4 }
        - id: pea
          type: WeaponAuthoring
          displayName: Pea
          defaultStats: { damage: 10, fireRate: 2 }
          damageLevelMultiplier: 1.5
          weaponUpgradeValues: ladder
        - { id: hero, type: CharacterAuthoring, displayName: Ann, maxUpgradeLevel: 3, baseCost: 100, baseCostIncrease: 100,
            baseXPCost: 10, baseXPCostIncrease: 10 }
        - id: crates
          abstract: true
          commonOdds: 0
          crates: [{ coins: 10, weaponCards: 1 }, { coins: 20, weaponCards: 1 }, { coins: 30, weaponCards: 1 }]
          commonCardCountRangeAuthoring: { ranges: [{ minCards: 5, maxCards: 5 }] }
          rareCardCountRangeAuthoring: { ranges: [{ minCards: 2, maxCards: 2 }, { minLevel: 5, minCards: 3, maxCards: 3 }] }
          epicCardCountRangeAuthoring: { ranges: [{ minCards: 1, maxCards: 1 }] }
        - id: data_scene
          components:
            AssetConverter:
              levelProgressionAuthoring: { type: ThreeChapters }
              weaponCollectionAuthoring:
                type: WeaponCollectionAuthoring
                weapons:
                  - pea
                  - { parent: pea, displayName: Bean, rarity: Rare, firstAvailableChapter: 1 }
                  - { parent: pea, displayName: Gourd, rarity: Epic, firstAvailablePrestigeLevel: 1 }
              characterCollectionAuthoring:
                type: CharacterCollectionAuthoring
                characters:
                  - hero
                  - { parent: hero, displayName: Bo, unlockCost: 20 }
                  - { parent: hero, displayName: Cy, unlockCost: 30 }
              crateCollectionAuthoring:
                - { parent: crates, type: CrateCollectionFreeAuthoring, minutesBetweenCrates: 240 }
                - { parent: crates, type: CrateCollectionPremiumAuthoring, costPerCrate: 15 }
                - { parent: crates, type: CrateCollectionEpicAuthoring, costPerCrate: 25 }
                - { parent: crates, type: CrateCollectionLegendaryAuthoring, costPerCrate: 35 }
                - { parent: crates, type: CrateCollectionLevelAuthoring }
              coinPackCollectionAuthoring: { type: CoinPackCollectionAuthoring, coinPacks: [{ coins: 500, cost: 10 }] }
              dailyRewardListAuthoring:
                type: DailyRewardListAuthoring
                cooldown: 60
                rewards:
                  - { coins: 7, xp: 8, weaponCardRarity: Epic, weaponCards: 9 }
                  - { crate: Regular, gems: 3, coins: 999 }
                  - { crate: Premium }
              gemPackCollectionAuthoring:
                type: GemPackCollectionAuthoring
                gemPacks: [{ gems: 11 }, { gems: 12 }]
                gemPackOffer: { gems: 13 }
                specialOffer: { coins: 21, gems: 22, weaponIndex: 1, weaponCards: 23, characterIndex: 2 }
                specialOfferElite: { coins: 31, gems: 32, weaponIndex: 2, weaponCards: 33, characterIndex: 1 }
                packHeroUpgrade: { coins: 41, gems: 42, characterXP: 43 }
                packWeaponBooster: { coins: 51, rareWeaponCards: 52, epicWeaponCards: 53 }
              heroBundleCollectionAuthoring:
                type: HeroBundleCollectionAuthoring
                duration: 24
                heroBundles: [{ characterIndex: 1, coins: 61, gems: 62 }, { characterIndex: 2 }]
              flashSaleCollectionAuthoring:
                type: FlashSaleCollectionAuthoring
                commonSale: { coins: 71, weaponCards: 72 }
                rareSale: { coins: 73, weaponCards: 74 }
                epicSale: { coins: 75, weaponCards: 76 }
                xpSale: { coins: 77, xp: 78 }
              monthlyCardCollectionAuthoring:
                type: MonthlyCardCollectionAuthoring
                duration: 3
                smallCard: { gems: 81, dailyGems: 1 }
                largeCard: { gems: 82, dailyGems: 10 }
        """;

    /// <summary>
    /// Besides the types named one by one, each RewardSystem subclass among the game's types joins
    /// by itself. EconomyCommandTests also takes its commands from this list, so adding a type here
    /// widens that test too.
    /// </summary>
    protected static readonly Type[] _types =
    [
        typeof(BootstrapMethodAttribute), typeof(Console), typeof(SessionManager), typeof(GameSaveData), typeof(Ads),
        typeof(ReviewPrompt), typeof(GameSaveDataUpdateSystem), typeof(WalletUpdateSystem),
        typeof(WeaponUpgradeProgressCreationSystem), typeof(WeaponUpgradeProgressUpdateSystem),
        typeof(CharacterUpgradeProgressCreationSystem), typeof(CharacterUpgradeProgressUpdateSystem),
        typeof(ChapterProgressCreationSystem), typeof(SelectedChapterUpdateSystem), typeof(LevelProgressUpdateSystem),
        typeof(CrateOpenRequestProcessingSystem), typeof(FlashSaleCollectionUpdateSystem), typeof(FlashWeaponSaleCreationSystem),
        typeof(DailyRewardProgressCreationSystem), typeof(HeroBundleCollectionUpdateSystem), typeof(HapticUpdateSystem),
        .. GameSetup.types.Where(type => type.IsSubclassOf(typeof(RewardSystem))),
    ];

    /// <summary>
    /// ThreeChapters is a test type, so it has to be added to the game's own types for the
    /// catalogue's "type: ThreeChapters" to resolve. The library is static and shared by the tests
    /// that derive from this class, so none of them should alter it.
    /// </summary>
    private static readonly ContentLibrary _content =
        new("", [.. GameSetup.types, typeof(ThreeChapters)], [("economy.yaml", _catalogues)]);

    protected EconomyFixture(bool awaitData = true)
    {
        // The record's other settings stay as the test game sets them; the scene's build function
        // is passed uncalled, for the game to run.
        _game = new(setup => setup with { content = _content, types = _types, scenes = [new(GameScene.name, BuildScene)] });
        // TakeAnalytics throws away the events of loading, so that the first TakeEvents of a test
        // holds what the test caused. With awaitData false the caller gets the game before its
        // data is there, and the buffers below may not exist yet.
        if (awaitData)
            _game.AwaitGameScene().TakeAnalytics();
    }

    protected TestGame _game { get; }
    protected World _world => _game.world;
    /// <summary>
    /// A new game opens at (0, 15, 0), from which the expected balances in the tests are counted.
    /// </summary>
    protected (int coins, int gems, int xp) _balances => (_game.wallet.coins, _game.wallet.gems, _game.wallet.characterXP);
    /// <summary>
    /// The buffers follow the catalogue's order: for weapons 0 is Pea, 1 Bean and 2 Gourd, and for
    /// heroes 0 is Ann, 1 Bo and 2 Cy.
    /// </summary>
    protected Buffer<WeaponUpgradeProgress> _weapons => _world.SingletonBuffer<WeaponUpgradeProgress>();
    protected Buffer<CharacterUpgradeProgress> _heroes => _world.SingletonBuffer<CharacterUpgradeProgress>();
    protected Buffer<ChapterProgress> _chapters => _world.SingletonBuffer<ChapterProgress>();

    public void Dispose() => _game.Dispose();

    /// <summary>An event's name and values, without their keys: <c>select_hero 10001 0 15 0 Ann</c>.</summary>
    protected static string Brief(string line)
    {
        var json = JsonElement.Parse(line);
        var values = json.GetProperty("values").EnumerateObject().Select(property => property.Value);
        // JsonElement prints strings without quotes and booleans as True or False, hence the
        // capital letter in expected lines.
        return $"{json.GetProperty("event")} {string.Join(' ', values)}";
    }

    /// <summary>Runs command lines, separated by semicolons, then the frame that pays their rewards, which it returns.</summary>
    protected CrateOpenRequest[] Play(string lines = "")
    {
        // The separator is a semicolon with a space. An empty string leaves no entries, so Play()
        // just steps a frame.
        foreach (var line in lines.Split("; ", StringSplitOptions.RemoveEmptyEntries))
            _game.Run(line);
        // The lines above share this one frame, so writing a command twice in a call tests that it
        // cannot be claimed twice before the reward is paid.
        _game.Step();
        // The requests paid in this step are still in the world after it and are gone after the
        // next, so they have to be read here, once per frame.
        return [.. _world.Query<CrateOpenRequest>().ToArray().Select(entity => _world.Get<CrateOpenRequest>(entity))];
    }

    /// <summary>
    /// Taking empties the record, so a second call returns just what was sent since the first.
    /// </summary>
    protected string[] TakeEvents() => [.. _game.TakeAnalytics().Select(Brief)];

    /// <summary>
    /// Moves the clock without running a frame; systems notice the new time at the next Step or
    /// Play.
    /// </summary>
    protected void Wait(double hours = 0, double minutes = 0) =>
        _game.clock.Advance(TimeSpan.FromHours(hours) + TimeSpan.FromMinutes(minutes));

    /// <summary>Restarts with a save that was changed while the game was closed.</summary>
    protected void RestartWithSave(params (string key, int value)[] values) => _game.Restart(() =>
    {
        // Opened inside the callback, which runs between the end of the old session and the start
        // of the new one, so the new session loads these values.
        var store = new ObfuscatedSaveFile(_game.dataFolder, "saveData", _game.clock);
        foreach (var (key, value) in values)
            store.SetInt(key, value);
        store.Save();
    });

    private static IEnumerable<SceneObject> BuildScene(Host host)
    {
        var root = new SceneObject("economy");
        // The loader gets its sub-scene before SessionManager joins the same object. The
        // data_scene entry of the catalogue holds the collections that the systems wait for.
        root.Add(new AssetSubSceneLoader { subScene = host.content.Get<SceneTemplate>("data_scene") });
        yield return root.Add<SessionManager>().sceneObject;
    }
}

/// <summary>A campaign of three chapters with five levels each, and no rooms.</summary>
public sealed class ThreeChapters : CollectionAuthoring
{
    public override void Convert(Entity entity, Conversion conversion)
    {
        // The second argument counts the levels of the chapters before: 0, 5 and 10. With five
        // levels each, chapter 2 covers levels 10 to 14.
        var chapters = Enumerable.Range(0, 3)
            .Select(index => new Chapter((ushort)index, (ushort)(index * 5), 1, new Level[5], []));
        // totalLevels has to equal chapters times levels, 3 * 5 = 15, so it changes together with
        // the numbers above.
        conversion.world.Add(entity, new LevelProgression { blob = new([.. chapters], [], [], []), totalLevels = 15 });
    }
}
