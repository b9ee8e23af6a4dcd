/*
 * Runs ContentCheck on the game's content as it stands, where it must find nothing, and on the
 * same content with faults planted in it, where it must name them. The second test shows that an
 * empty result in the first means something. Its faults are an extra YAML document and edits to
 * the loaded assets, both made before the game starts, and then edits to the live screens.
 */
using Game.Scenes;

namespace Game.Tests;

public class ContentCheckTests
{
    [Fact]
    public void The_content_keeps_what_the_rules_take_for_granted()
    {
        using var game = TestGame.Boot();

        var breaches = new ContentCheck(game).Run();

        Assert.True(breaches.Count == 0, string.Join('\n', breaches));
    }

    [Fact]
    public void Each_breach_is_reported_with_its_place()
    {
        // Brings its own eight spaces, because a raw string strips indentation from its own lines
        // but not from inserted text. The ten rows also keep the cells above them far from the
        // entrance, so those break the boss rule alone.
        var bareRows = string.Join('\n', Enumerable.Repeat("        .........", 10));
        var faults = $$"""
            - { id: stayer, parent: prop_crate, components: { DestroyWithLevelRoom: ~, ProjectilePenetrationSurface: ~ } }
            - { id: endless, parent: shot_enemy, components: { Lifetime: ~ } }
            - { id: noisy, parent: hero_rook, components: { DamageAudioEffects: {}, BodyAuthoring: { belongsTo: [Hero] } } }
            - id: giant
              parent: zombie_walker
              components: { ZombieAuthoring: { baseHealth: 65535 }, ZombieBasicAuthoring: ~ }
            - { id: low_wall, components: { BodyAuthoring: { size: [0.5, 1, 3], center: [0, 0.5, 0], belongsTo: [Wall] } } }
            - id: hasty
              parent: zombie_gunner
              components:
                ZombieProjectileAuthoring: { rangedAttackStateData: { targetingDuration: 0.2, targetingLockDuration: 0.2 } }
            - id: deathtrap
              parent: room
              components:
                RoomLayout:
                  picture: |
                    F........
                    ....M....
            {{bareRows}}
                    .w.....B.
                    .........
            """;
        var folder = Path.Combine(AppContext.BaseDirectory, "content");
        var files = Directory.GetFiles(folder, "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal);
        // Under a name of its own, the document's breaches cite faults.yaml and count lines from
        // its first entry.
        var documents = files.Select(path => (Path.GetFileName(path), File.ReadAllText(path))).Append(("faults.yaml", faults));
        var content = new ContentLibrary(folder, GameSetup.types, documents);
        content.Get<RoomLegend>("room_legend").tiles['P'].roams = false;
        var campaign = content.Get<LevelProgressionAuthoring>("level_progression");
        campaign.minFillerZombieSpawnDistance = 1;
        foreach (var crate in content.Get<CrateCollectionFreeAuthoring>("crates_free").crates)
            crate.weaponCards = 0;
        // The fourth level's first room breaks two rules: among the tutorials it lacks fixed
        // zombies, and at the chapter's end it follows the boss's room. The deathtrap has to be in
        // a level, since CheckRoom sees the campaign's rooms and no others.
        campaign.startChapter.levels[2].rooms.Add(campaign.startChapter.levels[3].rooms[0]);
        campaign.startChapter.levels[3].rooms.Add(content.Get<SceneTemplate>("deathtrap"));
        campaign.startChapter.levels[^1].rooms.Add(campaign.startChapter.levels[3].rooms[0]);
        using var game = new TestGame(setup => setup with { content = content }).AwaitGameScene();
        // No level holds these six, so they are converted by id to be among the templates that the
        // check walks.
        foreach (var id in (string[])["stayer", "endless", "noisy", "giant", "low_wall", "hasty"])
            game.host.conversion.GetTemplate(id);
        game.world.Add<RandomLevelNumberText>(game.world.Query<RoomNumberText>().ToArray()[0]);
        // Finds a stat whose line opens a parenthesis before the value; removing it below leaves
        // the closing one unmatched.
        var stat = game.world.Query<CharacterStatText>().ToArray()
            .Select(element => game.world.Get<SceneObjectReference>(element).value)
            .First(value => value.parent!.children[0].Find<Label>()?.text == "(Next ");
        stat.parent!.children[0].Get<Label>().text = "Next ";

        var breaches = string.Join('\n', new ContentCheck(game).Run());

        string[] expected =
        [
            "faults.yaml:1: stayer must leave", "faults.yaml:1: stayer needs a penetration cost",
            "faults.yaml:2: endless is a shot",
            "faults.yaml:3: noisy must belong", "faults.yaml:3: noisy must have no damage sounds",
            "faults.yaml:4: giant needs exactly one kind", "faults.yaml:4: giant would outgrow",
            "faults.yaml:7: low_wall has a wall that does not block shots", "low_wall has a wall that does not reach below",
            "low_wall has a wall lower than shots fly", "low_wall has a wall thinner than 1",
            "faults.yaml:8: hasty attacks with less than 0.6 s of warning",
            "%)' leaves a parenthesis unmatched",
            "faults.yaml:17: cell 1 of this row would kill the room's boss", "chapter_bunker must end in a boss",
            "faults.yaml:29: cell 2 of this row can kill", "faults.yaml:29: cell 8 of this row can kill",
            "must give zombie_boss_projectile an area", "rows from the entrance", "tutorials with fixed zombies",
            "crates_free may not give the cards for the first weapon upgrade",
            "RandomLevelNumberText has nothing to show",
        ];
        // Each fragment must occur somewhere in the joined text. Further breaches do not fail the
        // test.
        Assert.All(expected, breach => Assert.Contains(breach, breaches));
    }
}
