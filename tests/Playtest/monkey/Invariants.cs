/*
 * Looks for states that a running game must never reach and throws a BrokenGameException at the
 * first one it finds. An object belongs to one boot: it keeps the world and the queries made from
 * it, so a restart, which brings a new host and world, needs a new object. Check is meant to
 * follow each frame. It first notes when the present level status began, because the limit on
 * transitions and the growth count both measure from that moment. Texts and growth are looked at
 * only now and then, the rest at each call.
 */
namespace Game.Playtest;

public sealed class BrokenGameException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>What must hold after every frame of one boot, whatever has been done to the game.</summary>
public sealed class Invariants
{
    private const float _longestTransition = 5;

    /// <summary>How long after a level its last sounds and sparks may linger in the menus.</summary>
    private const float _settlingSeconds = 3;

    /// <summary>Lists and rewards make some elements when they are first shown, and keep them.</summary>
    private const int _allowedGrowth = 60;

    /// <summary>A crowd presses a body this far into the outer wall, but never through it.</summary>
    private const float _wallReach = 1.5f;

    /// <summary>
    /// At 60 frames a second this is every two seconds, so a bad text that comes and goes in
    /// between is not seen.
    /// </summary>
    private const int _framesBetweenCounts = 120;

    /// <summary>
    /// Two of any of these at once is a fault; none at all is allowed.
    /// </summary>
    private static readonly Type[] _singletons =
    [
        typeof(StoreMenu), typeof(TalentsMenu), typeof(WeaponsMenu), typeof(EquipmentMenu), typeof(MapMenu), typeof(GemStoreMenu),
        typeof(OptionsMenu), typeof(QuitMenu), typeof(DailyRewardMenu), typeof(ChapterRewardMenu), typeof(PrestigeMenu),
        typeof(GemOfferMenu), typeof(SpecialOfferMenu), typeof(SpecialOfferMenuElite), typeof(HeroBundlePopup),
        typeof(FlashWeaponSalePopup), typeof(FlashXPSalePopup), typeof(TalentPurchasedOverlay), typeof(CrateOpened),
        typeof(InGameUIDisabled), typeof(ActiveFlashWeaponSale), typeof(ActiveFlashXPSale), typeof(SelectedHeroBundle),
        typeof(Wallet), typeof(LevelProgress), typeof(SelectedWeapon), typeof(SelectedCharacter), typeof(SelectedChapter),
        typeof(Buffer<WeaponUpgradeProgress>), typeof(Buffer<CharacterUpgradeProgress>), typeof(Buffer<ChapterProgress>),
        typeof(CurrentLevel), typeof(CurrentLevelStatus), typeof(CurrentRoom), typeof(Player), typeof(PlayerAvatarLink),
        typeof(PlayerEquipmentCharge), typeof(ActivePowerupDoubleFireRate), typeof(ActivePowerupSlowZombies),
    ];

    private readonly TestGame _game;
    private readonly World _world;
    private readonly (Type type, EntityQuery query)[] _singletonQueries;
    /// <summary>
    /// The entity that last carried the level status, and the host time at which it was first seen.
    /// </summary>
    private Entity _status;
    private double _statusSince;
    /// <summary>
    /// The counts that growth is measured from, null until the menus have been counted once.
    /// </summary>
    private (int entities, int behaviours)? _firstCount;

    public Invariants(TestGame game)
    {
        (_game, _world) = (game, game.world);
        // The types are known only at run time, so Query is closed over each by reflection, once,
        // and the queries are kept. The empty list selects the overload without parameters; if its
        // signature changes, this fails in the constructor and not at compile time.
        var query = typeof(World).GetMethod(nameof(World.Query), genericParameterCount: 1, [])!;
        _singletonQueries =
            [.. _singletons.Select(type => (type, (EntityQuery)query.MakeGenericMethod(type).Invoke(_world, null)!))];
    }

    /// <summary>The most entities that the menus have held beyond those at their first count.</summary>
    public int entityGrowth { get; private set; }

    private double _secondsInStatus => _game.host.time - _statusSince;

    public void Check()
    {
        // Only a different entity restarts the time; new components on the same one do not.
        if (_world.Query<CurrentLevelStatus>().first is var status && status != _status)
            (_status, _statusSince) = (status, _game.host.time);
        if (_world.Any<CurrentLevelStatusTransition>() && _secondsInStatus > _longestTransition)
            throw new BrokenGameException($"Stuck in a transition: {Describe(_status)}");

        foreach (var (type, query) in _singletonQueries)
        {
            if (query.count > 1)
                throw new BrokenGameException($"There are {query.count} of {type}.");
        }

        CheckNumbers();
        CheckFiguresAreInRoom();
        if (_game.host.frame % _framesBetweenCounts == 0)
        {
            CheckTexts();
            CheckGrowth();
        }
    }

    /// <summary>
    /// One sum is enough: NaN or an infinity in any part carries through, and opposite infinities
    /// add up to NaN.
    /// </summary>
    private static bool IsFinite(Vector3 vector) => float.IsFinite(vector.X + vector.Y + vector.Z);

    /// <summary>
    /// Transforming (1, 1, 1) adds up the four rows, so each element of the first three columns
    /// takes part; the fourth column is not looked at.
    /// </summary>
    private static bool IsFinite(in Matrix4x4 matrix) => IsFinite(Vector3.Transform(Vector3.One, matrix));

    private void CheckNumbers()
    {
        CheckEach<LocalToWorld>(place => IsFinite(place.value));
        CheckEach<GridPosition>(position => IsFinite(new Vector3(position.value, 0)));
        CheckEach<GridVelocity>(velocity => IsFinite(new Vector3(velocity.value, 0)));
        CheckEach<PhysicsVelocity>(velocity => IsFinite(velocity.linear + velocity.angular));
        foreach (var batch in _game.host.drawList.batches)
        {
            foreach (var instance in batch.instances)
            {
                if (!IsFinite(instance.localToWorld))
                    throw new BrokenGameException($"{batch.mesh.name} is drawn at {instance.localToWorld}.");
            }
        }

        foreach (var (graphic, placing) in _game.host.GetSystem<CanvasSystem>().shown)
        {
            // The transformed point and the alpha share one vector, so that one test covers both.
            if (!IsFinite(new Vector3(Vector2.Transform(Vector2.One, placing.toPanel), placing.alpha)))
                throw new BrokenGameException($"{graphic.sceneObject} is drawn at {placing}.");
        }
    }

    private void CheckEach<T>(Func<T, bool> isSound) where T : IComponent
    {
        foreach (var entity in _world.Query<T>())
        {
            if (!isSound(_world.Get<T>(entity)))
                throw new BrokenGameException($"A {typeof(T).Name} is not a number: {Describe(entity)}");
        }
    }

    // A zombie beyond the wall could not be shot, and the room would never open.
    private void CheckFiguresAreInRoom()
    {
        // Only during play must figures stay inside, since the hero leaves a finished room through
        // the door.
        if (!_world.Exists<CurrentLevelStatusPlaying>() || !_world.TryGetSingleton(out CurrentRoom room))
            return;

        // The upper bound of the dimensions is one past the last cell, hence the -1. For cells 0
        // to 9 the bounds are 0 and 10, and positions from -1.5 to 10.5 pass.
        var inside = Rect.FromCorners(
            room.dimensions.min - new Vector2(_wallReach), room.dimensions.max + new Vector2(_wallReach - 1));
        foreach (var figure in _game.zombies.Concat(_world.Query<Player>().ToArray()))
        {
            if (_world.Get<GridPosition>(figure).value is var position && !inside.Contains(position))
                throw new BrokenGameException($"Outside {room.dimensions}, at {position}: {Describe(figure)}");
        }
    }

    private void CheckTexts()
    {
        // Depending on the culture, .NET writes an infinite number as a sign or as a word.
        if (_game.texts.Find(text => text.Contains("NaN") || text.Contains('∞') || text.Contains("Infinity")) is { } broken)
            throw new BrokenGameException($"The screen shows '{broken}'.");
    }

    private void CheckGrowth()
    {
        // A first count taken too early would include leftovers of the level, and that high mark
        // would hide later growth.
        if (!_game.inMenus || _secondsInStatus < _settlingSeconds || !_world.Exists<Buffer<ChapterProgress>>())
            return;

        // Templates are made on first use and kept; rewards wait in line for as long as the player lets them.
        var entities = _world.entityCount - _world.Query<Template>().count - _world.Query<CrateOpenRequest>().count;
        var behaviours = _game.host.scene.FindAll<Behaviour>().Count();
        var first = _firstCount ??= (entities, behaviours);
        // The highest growth is kept, so it never falls. From a first count of 1000 entities, 1060
        // still pass and 1061 throw.
        entityGrowth = Math.Max(entityGrowth, entities - first.entities);
        if (entityGrowth > _allowedGrowth || behaviours - first.behaviours > _allowedGrowth)
            throw new BrokenGameException($"Entities and behaviours grew from {first} to {(entities, behaviours)}.");
    }

    private string Describe(Entity entity) => string.Join(", ", _world.TypesOf(entity).Select(type => type.Name));
}
