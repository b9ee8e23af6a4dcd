/*
 * Builds the room that the current level's progress points at, once no CurrentRoom exists. Update
 * looks up the chapter, level and room, then spawns the room, the hero and the zombies in turn.
 * Entities are only recorded in a command buffer, while the lighting and the hero's avatar change
 * at once. Zombies come from the room's fixed spawn points or from PopulateSpawnSpacesJob, and
 * SpawnZombiesJob turns either list into entities.
 */
namespace Game;

/// <summary>Builds the level's room, with its hero and its zombies, whenever the level has none.</summary>
[InGroup<PreTransformSystemGroup>, After<ReadGridTransformsSystem>]
[Requires<LevelProgression>, Requires<LevelProgress>, Requires<AmbientAudioEffects>]
[Requires<CurrentLevel>, Requires<CurrentLevelProgress>]
public sealed class LevelRoomSpawnSystem : LevelStatusFollowerSystem
{
    /// <summary>
    /// Compared with levelIndex, which runs on through chapters and prestiges, not with the level's
    /// place in its chapter.
    /// </summary>
    private const int _firstLevelWithPowerups = 2;

    private Commands _commands => CommandsAt<EndPreTransformEntityCommandBufferSystem>();

    protected override void Update(CurrentLevelStatusUpdateSystem status)
    {
        var (current, roomIndex) = (Singleton<CurrentLevel>(), Singleton<CurrentLevelProgress>().roomIndex);
        // Room indices run from 0, so a level of 3 rooms builds 0, 1 and 2 and stops at 3.
        if (Exists<CurrentRoom>() || roomIndex >= current.rooms)
            return;

        var chapter = Singleton<LevelProgression>().blob.chapters[current.chapterIndex];
        var level = chapter.levels[current.chapterLevelIndex];
        var room = level.roomPrefabs[roomIndex];
        SpawnRoom(room);
        SpawnHero(room);
        SpawnZombies(chapter, level, room, current.levelIndex);
    }

    private void SpawnRoom(Room room)
    {
        // The index here is the room's place in the prefab buffer, not its turn in the level.
        var root = _commands.Instantiate(SingletonBuffer<RoomPrefabReference>()[room.roomIndex].roomPrefab);
        // This component is what keeps Update from building the room again, so it must go in with
        // the root.
        _commands.Add(root, new CurrentRoom(room.dimensions));
        room.lighting.Apply(host.shaderGlobals, room.dimensions);
        _commands.Instantiate(Singleton<AmbientAudioEffects>().roomStartAudioEffect);
    }

    private void SpawnHero(Room room)
    {
        var hero = _commands.Instantiate(Singleton<CharacterCollection>().blob.GetSelectedCharacterTemplate(this));
        _commands.Set(hero, new GridPosition(new(room.dimensions.center.X, room.dimensions.min.y)));

        var assets = AssetReferences.instance;
        var avatar = assets.players[Singleton<SelectedCharacter>().index];
        avatar.sceneObject.active = true;
        avatar.SetInvincible(false);
        _commands.Add(hero, new PlayerAvatarLink(avatar));

        // The avatar is taken from the shared assets rather than created per room, so a weapon
        // left from an earlier spawn must go before the selected one is attached.
        avatar.weapon?.sceneObject.Destroy();
        var gun = assets.weaponCollection.weapons[Singleton<SelectedWeapon>().value].playerAvatarControlWeaponPrefab;
        avatar.weapon = gun is null ? null : avatar.sceneObject.AddChild(gun.Create()).Get<PlayerAvatarControlWeapon>();
    }

    private void SpawnZombies(Chapter chapter, Level level, Room room, int levelIndex)
    {
        var progression = Singleton<LevelProgression>();
        var blob = progression.blob;
        var scaling = new ZombieScaling(SingletonBuffer<ZombiePrefabReference>(), progression, levelIndex);

        // After a prestige the lessons are over: tutorial rooms are filled like any other, and no weight is overridden.
        var isFirstRun = Singleton<LevelProgress>().prestigeLevel == 0;
        var fixedZombies = isFirstRun || !level.tutorial ? room.zombieSpawnsPoints : [];
        var overrides = isFirstRun ? level.weightOverrides : [];

        // Fixed points replace the random fill entirely; a room without them, or with them dropped
        // above, is filled by weight.
        var spawnSpaces = fixedZombies.Length > 0 ? [.. fixedZombies.Select(Place)] : Fill();
        SpawnZombiesJob.Run(_commands, room, spawnSpaces, progression.coinReward.GetValue(levelIndex), ref host.random);

        SpawnSpace Place(RoomZombieSpawnPoint point) =>
            new(scaling.GetZombieInfo(point.zombieData), point.position, point.hasZombieArea ? point.zombieArea : null);

        List<SpawnSpace> Fill() => new PopulateSpawnSpacesJob
        {
            room = room,
            random = new(host.random.NextSeed()),
            zombieFillPercentage = progression.zombieFillPercentage.GetValue(levelIndex) * chapter.zombieFillPercentageMultiplier,
            zombieSpawnInfo = [.. blob.zombies.Where(entry => levelIndex >= entry.minimumLevel).Select(Weigh)],
            fillerZombieInfo = [.. blob.fillerZombies.Select(scaling.GetZombieInfo)],
            fillerBand = new(progression.minFillerZombieSpawnDistance, progression.maxFillerZombieSpawnDistance),
            powerupZombieInfo = [.. blob.powerupZombieData.Select(scaling.GetZombieInfo)],
            powerupBand = new(progression.minPowerupZombieSpawnDistance, progression.maxPowerupZombieSpawnDistance),
            spawnPowerupZombies = levelIndex >= _firstLevelWithPowerups,
        }.Run();

        // The weight is a share of the room's total: 0.25 of 20 zombies asks for 5. Any weight
        // above 0 asks for at least one, so only an override of 0 or less keeps a kind out. An
        // override is used as it stands, without growing by level.
        WeightedZombie Weigh(ZombieSpawnInfo entry)
        {
            var index = Array.FindIndex(overrides, each => each.weightId == entry.weightId);
            var weight = index >= 0 ? overrides[index].value : entry.weight.GetValue(levelIndex);
            return new(scaling.GetZombieInfo(entry.zombieData), new(entry.minSpawnDistance, entry.maxSpawnDistance), weight);
        }
    }
}
