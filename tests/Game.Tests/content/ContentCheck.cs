/*
 * Walks the converted templates, the campaign's chapters and rooms, the tutorial's economy, the
 * camera rig and some screen texts, and collects a line of text for each broken rule that it
 * finds. Run drives the checks in turn and returns the list that they append to. It first has the
 * legends' tiles converted, since the template checks see what has been converted by then and
 * nothing else. Converted data is read from the world, authored data from scene objects created
 * from the templates.
 */
namespace Game.Tests;

/// <summary>
/// What the rules take for granted of the templates and of the campaign, as far as it shows only once they are converted.
/// The loader has checked the rest, each room's picture included. Every breach names its file and line.
/// </summary>
public sealed class ContentCheck(TestGame game)
{
    /// <summary>Far past the level at which every scaled value has reached its cap.</summary>
    private const int _highestLevel = 1_000_000;

    private const int _tutorialLevels = 3;
    private const int _minFirstChapterLevels = 6;

    /// <summary>In rows. Any nearer, and a zombie reaches the hero before the player has looked round.</summary>
    private const int _minSpawnDistance = 5;

    /// <summary>The least time that a zombie gives between taking aim, or winding up, and its attack.</summary>
    private const float _minWarningSeconds = 0.6f;

    /// <summary>Shots fly at this height. A wall below it would stop feet and let shots and sight pass.</summary>
    private const float _shotHeight = 1.2f;

    private const float _minWallThickness = 1;

    /// <summary>
    /// HasFlag holds only when the collider has both flags, so a hero in Hero but not in
    /// HeroContact is a breach.
    /// </summary>
    private const CollisionCategory _heroCategories = CollisionCategory.Hero | CollisionCategory.HeroContact;

    private static readonly Type[] _zombieKinds =
    [
        typeof(ZombieBasicAuthoring), typeof(ZombieDashAuthoring), typeof(ZombieProjectileAuthoring),
        typeof(ZombieMortarAuthoring), typeof(ZombieMortarBossAuthoring), typeof(ZombieProjectileBossAuthoring),
        typeof(ZombieSpiderBossAuthoring),
    ];

    private readonly World _world = game.world;
    private readonly ContentLibrary _content = game.host.content;
    /// <summary>
    /// The converted campaign, whose scaling and rewards can be evaluated for a level. The field
    /// below holds the authored one, whose rooms and prefabs are still templates.
    /// </summary>
    private readonly LevelProgression _progression = game.world.Singleton<LevelProgression>();
    private readonly LevelProgressionAuthoring _campaign = AssetReferences.instance.levelProgression;
    /// <summary>
    /// Run hands out this very list and does not clear it, so a second Run would add to the first
    /// one's findings.
    /// </summary>
    private readonly List<string> _breaches = [];

    public List<string> Run()
    {
        // The catalogues have converted all that they can spawn. A legend may know more than the campaign uses yet.
        foreach (var tile in _content.All<RoomLegend>().SelectMany(legend => legend.tiles.Values))
            game.host.conversion.GetTemplate(tile.zombie ?? tile.prop);

        // CheckTemplate asks for no further conversion, so the collection does not grow while it
        // is walked. The room checks, which call GetTemplate, come after this loop.
        foreach (var (template, entity) in game.host.conversion.templates)
            CheckTemplate(template, entity);
        foreach (var weapon in _content.All<WeaponAuthoring>())
            Expect(AssetReferences.instance.weaponCollection!.weapons.Contains(weapon), weapon, "is not in the collection");
        CheckCampaign();
        CheckTutorial();
        CheckCamera(_content.Get<SceneTemplate>("game_camera"));
        CheckNextLevelStats();
        CheckUnused<CrateFreeAmountText>();
        CheckUnused<CratePaid10CostText>();
        CheckUnused<RandomLevelNumberText>();
        CheckUnused<EnabledWithEquipmentMenu>();
        return _breaches;
    }

    /// <summary>
    /// Records a breach and carries on, so later steps must guard themselves against what failed
    /// here, as CheckRoom does after a missing layout. The rule completes a sentence that begins
    /// with the asset.
    /// </summary>
    private void Expect(bool holds, Asset asset, string rule)
    {
        if (!holds)
            _breaches.Add($"{asset.source}: {asset} {rule}");
    }

    private void CheckTemplate(SceneTemplate template, Entity entity)
    {
        Expect(Has<DestroyWithLevelRoom>() || Has<AudioEffect>() || Has<RoomCells>(), template, "must leave with the room");
        if (Has<Projectile>() || Has<Rocket>() || Has<Boomerang>() || Has<StickyGrenade>())
            Expect(Has<Lifetime>(), template, "is a shot, and needs a lifetime");
        if (BelongsTo(CollisionCategory.Zombie) || BelongsTo(CollisionCategory.Pushable))
            Expect(StopsShots(entity), template, "needs a penetration cost, or shots pass through it for free");

        if (Has<Player>())
        {
            Expect(BelongsTo(_heroCategories), template, $"must belong to {_heroCategories}");
            Expect(!Has<DamageAudioEffects>(), template, "must have no damage sounds, which would make it die as a zombie does");
        }

        if (Has<Zombie>())
        {
            Expect(BelongsTo(CollisionCategory.Zombie), template, "must belong to Zombie");
            CheckZombie(template);
        }

        CheckWalls(template, entity);

        bool Has<T>() where T : IComponent => _world.Has<T>(entity);

        // False for an entity without a collider: a Player that has none breaks the category rule,
        // while the rule on penetration cost passes it over.
        bool BelongsTo(CollisionCategory categories) =>
            _world.TryGet(entity, out PhysicsCollider collider) && ((CollisionCategory)collider.belongsTo).HasFlag(categories);
    }

    /// <summary>A wall, the door's leaves among them, stops shots and sight from below the floor to above shot height.</summary>
    private void CheckWalls(SceneTemplate template, Entity entity)
    {
        // The whole hierarchy is searched. When it has no wall, All holds on the empty list and
        // the four rules pass.
        var walls = SelfAndDescendants(entity).Where(part => _world.TryGet(part, out PhysicsCollider collider)
            && ((CollisionCategory)collider.belongsTo).HasFlag(CollisionCategory.Wall)).ToList();
        Expect(walls.All(_world.Has<ProjectileBlocker>), template, "has a wall that does not block shots");
        Expect(walls.All(wall => Span(wall).bottom < 0), template, "has a wall that does not reach below the floor");
        Expect(walls.All(wall => Span(wall).top >= _shotHeight), template, $"has a wall lower than shots fly ({_shotHeight})");
        Expect(
            walls.All(wall => Span(wall).thickness >= _minWallThickness), template,
            $"has a wall thinner than {_minWallThickness}, which a fast shot could cross in one step");

        (float bottom, float top, float thickness) Span(Entity wall)
        {
            // Extents are half sizes, and the box is measured as upright. A wall of size 0.5 by 1
            // by 3, centred at height 0.5, spans 0 to 1 and is 2 × min(0.25, 1.5) = 0.5 thick. So
            // it does not reach below 0, ends under 1.2 and is thinner than 1, which makes three
            // breaches.
            var collider = _world.Get<PhysicsCollider>(wall);
            var middle = _world.Get<LocalToWorld>(wall).value.Translation.Y + collider.center.Y;
            var extents = collider.geometry.extents;
            return (middle - extents.Y, middle + extents.Y, 2 * MathF.Min(extents.X, extents.Z));
        }
    }

    private IEnumerable<Entity> SelfAndDescendants(Entity entity)
    {
        yield return entity;
        if (!_world.Has<Buffer<Child>>(entity))
            yield break;
        // Copied to an array, because an iterator cannot hold a span across a yield.
        foreach (var child in _world.GetBuffer<Child>(entity).span.ToArray())
        {
            foreach (var descendant in SelfAndDescendants(child.value))
                yield return descendant;
        }
    }

    /// <summary>
    /// A penetration surface decides alone where there is one: with a cost of 0 it fails, whatever
    /// blocker stands beside it. Without a surface, a blocker needs a range below -1; exactly -1 is
    /// not enough.
    /// </summary>
    private bool StopsShots(Entity entity) => _world.TryGet(entity, out ProjectilePenetrationSurface surface)
        ? surface.penetrationCost > 0
        : _world.TryGet(entity, out ProjectileBlocker blocker) && blocker.blockingRange < -1;

    private void CheckZombie(SceneTemplate template)
    {
        var zombie = template.Create();
        var kinds = zombie.behaviours.Count(behaviour => _zombieKinds.Contains(behaviour.GetType()));
        // None fails just as two do, so a variant that removes its parent's kind must bring
        // another. Types are compared exactly, without regard to inheritance.
        Expect(kinds == 1, template, "needs exactly one kind, whose parameters give its speed");

        var highestHealth = zombie.Get<ZombieAuthoring>().baseHealth
            * _progression.zombieHealthMultiplier.GetValue(_highestLevel)
            * _progression.zombieSecondaryHealthMultiplier.GetValue(_highestLevel);
        Expect(highestHealth <= Damage.lethal, template, "would outgrow a killing blow at the highest levels");

        var warning = WarningOf(zombie);
        // Null is not less than anything, so a zombie without a warning time passes this pattern.
        // Targeting and lock times of 0.2 s each add up to 0.4 and fail.
        Expect(warning is not < _minWarningSeconds, template, $"attacks with less than {_minWarningSeconds} s of warning");
    }

    /// <summary>From taking aim, or winding up, to the attack: the hero's time to step aside. Walkers give none.</summary>
    private static float? WarningOf(SceneObject zombie)
    {
        static float Aimed(ZombieRangedAttackStateData attack) => attack.targetingDuration + attack.targetingLockDuration;

        // The first behaviour found in this order gives the answer. Ranged attackers count
        // targeting plus lock time, the dash its targeting alone, the spider its windup; with none
        // of them the chain ends in null.
        return zombie.Find<ZombieProjectileAuthoring>()?.rangedAttackStateData is { } shooter ? Aimed(shooter)
            : zombie.Find<ZombieThrowerAuthoring>()?.rangedAttackStateData is { } thrower ? Aimed(thrower)
            : zombie.Find<ZombieProjectileBossAuthoring>()?.rangedAttackStateData is { } boss ? Aimed(boss)
            : zombie.Find<ZombieDashAuthoring>()?.targetingStateData.targetingDuration
            ?? zombie.Find<ZombieSpiderBossAuthoring>()?.firingStateData.firingWindupDuration;
    }

    private void CheckCampaign()
    {
        var chapters = Enumerable.Range(0, _campaign.chapters)
            .Select(index => _campaign.GetChapterAtIndex(index, out _)).Distinct().ToList();
        foreach (var chapter in chapters)
        {
            // A chapter needs a level, and that level a room, or the index from the end throws.
            // Boss spawn points count in the very last room alone, so a plain room added after the
            // boss's is a breach.
            var last = chapter.levels[^1];
            var points = last.rooms[^1].Create().FindAll<ZombieSpawnPointAuthoring>();
            Expect(last.boss && points.Any(point => IsBoss(point.zombiePrefab)), chapter, "must end in a boss");
        }

        foreach (var template in chapters.SelectMany(chapter => chapter.levels).SelectMany(level => level.rooms).Distinct())
            CheckRoom(template);

        var sets = _campaign.zombieSets;
        foreach (var set in sets)
            Expect(set.weight is not null, _campaign, $"never places {string.Join(", ", set.zombies)}: the set has no weight");

        var filling = sets.SelectMany(set => set.zombies).Concat(_campaign.fillerZombies).Concat(_campaign.powerupZombies);
        foreach (var zombie in filling)
            Expect(!Roams(zombie), _campaign, $"fills rooms with {zombie}, which needs an area to roam");

        // The two single distances are there even without any sets, so Min has a value to return.
        var nearest = sets.Select(set => set.minSpawnDistance)
            .Concat([_campaign.minFillerZombieSpawnDistance, _campaign.minPowerupZombieSpawnDistance]).Min();
        Expect(nearest >= _minSpawnDistance, _campaign, $"places zombies less than {_minSpawnDistance} rows from the entrance");
    }

    private void CheckRoom(SceneTemplate template)
    {
        var room = template.Create();
        foreach (var point in room.FindAll<ZombieSpawnPointAuthoring>().Where(point => point.zombieArea is null))
            Expect(!Roams(point.zombiePrefab), template, $"must give {point.zombiePrefab} an area to roam");

        var layout = room.Find<RoomLayout>();
        Expect(layout is not null, template, "needs a layout for its floor, walls and door");
        if (layout is null)
            return;

        var picture = new RoomPicture(layout.picture, layout.legend);
        // Settled before the loop, since a deadly prop may come earlier among the cells than the
        // boss does.
        var hasBoss = picture.spaces.Any(space => IsBoss(picture[space].zombie));
        foreach (var space in picture.spaces)
        {
            var tile = picture[space];
            // The entrance is the picture's origin and the distance is a straight line: 3 cells
            // across and 4 along is exactly 5 and passes, 3 and 3 is about 4.2 and fails. These
            // breaches skip Expect because the picture's own error names the row and cell.
            if ((tile.zombie is not null || Explodes(tile.prop)) && Vector2.Distance(space, Vector2.Zero) < _minSpawnDistance)
                _breaches.Add(picture.Error(space, $"can kill, and is within {_minSpawnDistance} cells of the entrance").Message);
            if (hasBoss && (Explodes(tile.prop) || Has<FirePit>(tile.prop)))
                _breaches.Add(picture.Error(space, "would kill the room's boss at one blow").Message);
        }
    }

    private bool Has<T>(SceneTemplate? template) where T : IComponent =>
        _world.Has<T>(game.host.conversion.GetTemplate(template));

    /// <summary>
    /// The prop itself carries no explosion; it is sought on the entity that the prop spawns when
    /// it dies.
    /// </summary>
    private bool Explodes(SceneTemplate? prop) =>
        _world.TryGet(game.host.conversion.GetTemplate(prop), out SpawnOnDeath remains)
        && _world.Has<DelayedExplosion>(remains.entity);

    private bool IsBoss(SceneTemplate? zombie) => Roams(zombie) || Has<ZombieMortarBossSharedStateData>(zombie);

    private bool Roams(SceneTemplate? zombie) => Has<ZombieProjectileBossState>(zombie) || Has<ZombieSpiderBossState>(zombie);

    private void CheckTutorial()
    {
        var (chapter, levels) = (_campaign.startChapter, _progression.blob.chapters[0].levels);
        // The length is tested first, which keeps the slice in range.
        var isLaidOut = levels.Length >= _minFirstChapterLevels
            && levels[.._tutorialLevels].All(level => level.tutorial && level.roomPrefabs.All(HasFixedZombies));
        Expect(
            isLaidOut, chapter, $"needs {_minFirstChapterLevels} levels, first {_tutorialLevels} tutorials with fixed zombies");

        // The tutorial opens the first free crate once the first two levels are won.
        var crates = _world.Get<CrateCollection>(_world.SingletonEntity<CrateCollectionFree>()).blob;
        var firstWeapon = _world.Singleton<WeaponCollection>().blob.weapons[0];
        var firstCrate = crates.crates[crates.crateIndexList[0]];
        // The cards held at the start, plus the crate's multiplier times the low end of the range
        // at level 2. A crate with weaponCards of 0 leaves the starting cards alone to pay.
        var fewestCards = _world.SingletonBuffer<WeaponUpgradeProgress>()[0].cards
            + firstCrate.weaponCards * crates.GetCardCountRange(firstWeapon.rarity, maxUnlockedLevel: 2).minCards;
        Expect(
            fewestCards >= firstWeapon.GetUpgradeRequiredCards(0), _content.All<CrateCollectionFreeAuthoring>().Single(),
            "may not give the cards for the first weapon upgrade in its first crate");
        // The sums below index levels 0 to 2 and divide by a room's count of fixed zombies, so
        // they would throw on a missing level or a count of 0.
        if (!isLaidOut)
            return;

        // The card sum above takes the crate's cards to be the first weapon's, which needs the
        // other weapons to be closed in chapter 0 without prestige.
        foreach (var weapon in AssetReferences.instance.weaponCollection.weapons.Skip(1))
            Expect(weapon.firstAvailableChapter + weapon.firstAvailablePrestigeLevel > 0, weapon, "drops in the first chapter");

        var weaponCost = firstWeapon.GetUpgradeCost(0);
        var heroCost = _world.Singleton<CharacterCollection>().blob.characters[0].GetUpgradeCosts(0);
        // What remains once two levels and the crate have paid for the weapon. The hero's upgrade
        // is paid from this and the third level's coins. A room's reward of 100 for 7 zombies
        // counts as 14 × 7 = 98.
        var coinsLeft = FewestCoins(0) + FewestCoins(1) + crates.minCoins - weaponCost;
        var leastXP = _tutorialLevels * _progression.minCharacterXPReward + crates.minXP;
        Expect(coinsLeft >= 0, chapter, "may not pay for the first weapon upgrade in two levels");
        var paysForHero = coinsLeft + FewestCoins(2) >= heroCost.coins && leastXP >= heroCost.xp;
        Expect(paysForHero, chapter, "may not pay for the first hero upgrade");

        static bool HasFixedZombies(Room room) => room.zombieSpawnsPoints.Length > 0;

        // With the worst dice, every zombie's share is rounded down.
        int FewestCoins(int level) => levels[level].roomPrefabs.Select(room => room.zombieSpawnsPoints.Length)
            .Sum(zombies => _progression.coinReward.GetValue(level) / zombies * zombies);
    }

    /// <summary>A next level's value closes a parenthesis, so something on its line must open one.</summary>
    private void CheckNextLevelStats()
    {
        foreach (var element in _world.Query<CharacterStatText>().ToArray())
        {
            if (_world.Get<CharacterStatText>(element).levelType != CharacterStatTextLevelType.NextLevel)
                continue;

            var value = _world.Get<SceneObjectReference>(element).value;
            var line = string.Concat(value.parent!.children.Select(label => label.Find<Label>()?.plainText));
            // Compares counts, not order, and a line without parentheses passes.
            if (line.Count(symbol => symbol == '(') != line.Count(symbol => symbol == ')'))
                _breaches.Add($"{value.path}: '{line}' leaves a parenthesis unmatched");
        }
    }

    /// <summary>Screens are built in code, so an element's place is its path.</summary>
    private void CheckUnused<T>() where T : struct, IComponent
    {
        foreach (var element in _world.Query<T>().ToArray())
            _breaches.Add($"{_world.Get<SceneObjectReference>(element).value.path}: {typeof(T).Name} has nothing to show");
    }

    private void CheckCamera(SceneTemplate template)
    {
        var rig = template.Create();
        var follows = rig.Find<PlayerCameraFollow>() is not null && rig.localRotation.IsIdentity;
        // Without a shake receiver this compares null with 0, which is false, so the receiver is
        // required too.
        var shakesFlat = rig.Find<ScreenShakeReceiver>()?.maxShakePositionOffset.Y == 0;
        Expect(follows && shakesFlat, template, "must follow the hero, untilted, and shake only sideways");
        Expect(
            rig.children.Any(lens => lens.Find<Camera>() is not null && lens.Find<ScreenKickReceiver>() is not null),
            template, "needs a child that holds the camera and takes the kick");
    }
}
