/*
 * Loads the built models by file name pattern and checks them as a set, so a new file that matches
 * a pattern is covered without a change here. Posed samples a clip onto a fresh rest pose and
 * returns one model-space matrix for each node, in the order of the model's nodes, which lets
 * callers pair matrices with nodes or with another pose by position.
 */
using SharpGLTF.Schema2;

namespace Game.Tests;

/// <summary>What the game takes for granted of the files in <c>models</c>, whether a recipe or an artist made them.</summary>
public class ModelTests
{
    private static readonly string _folder = Path.Combine(AppContext.BaseDirectory, "content", "models");

    [Fact]
    public void Every_model_is_valid_gltf_with_its_faces_turned_outward() => Assert.All(Models("*"), model =>
    {
        // The result is dropped: loading is the check, as the library throws on a file that is not
        // valid.
        ModelRoot.Load(Path.Combine(_folder, model.name + ".glb"));

        var mesh = model.Merge();
        // The cross product follows the winding and its length grows with the area of the face.
        // The sum therefore weighs large faces more and tolerates a few corners that disagree.
        var agreement = mesh.indices.ToArray().Chunk(3).Sum(corners =>
        {
            var (a, b, c) = (mesh.vertices[corners[0]], mesh.vertices[corners[1]], mesh.vertices[corners[2]]);
            return Vector3.Dot(Vector3.Cross(b.position - a.position, c.position - a.position), a.normal);
        });
        Assert.True(agreement > 0);
    });

    [Fact]
    public void Clips_that_loop_end_as_they_began() => Assert.All(Models("zombie_*").Concat(Models("hero_*")), model =>
        Assert.All(model.clips.Where(clip => clip.name is not ("fire" or "death")), clip =>
        {
            var (first, last) = (Posed(model, clip, 0), Posed(model, clip, clip.duration));
            Assert.All(first.Zip(last), node =>
                Assert.Equal(0, Vector3.Distance(Tip(node.First), Tip(node.Second)), 0.005f));
        }));

    [Fact]
    public void Heroes_keep_both_hands_on_every_gun_in_every_clip()
    {
        // Rounded to thousandths so that float noise does not count as a difference. All guns must
        // share one grip, since the clips of a hero are the same whichever gun is held.
        var foreGrip = Assert.Single(Models("gun_*")
            .Select(gun => Vector3.Round(gun.nodes.Single(node => node.name == "leftHandAnchor").rest.translation * 1000) / 1000)
            .Distinct());

        Assert.All(Models("hero_*"), hero => Assert.All(hero.clips, clip =>
        {
            var nodes = hero.nodes.Select(node => node.name).Zip(Posed(hero, clip, clip.duration * 0.3f)).ToDictionary();
            Assert.True(nodes["rightUpperArm"].Translation.X > nodes["leftUpperArm"].Translation.X);
            // The grip is taken in the right hand's space, as the gun sits there without an offset
            // of its own.
            var anchor = Vector3.Transform(foreGrip, nodes["rightHand"]);
            Assert.Equal(0, Vector3.Distance(anchor, nodes["leftHand"].Translation), 0.02f);
        }));
    }

    private static List<Model> Models(string pattern)
    {
        var files = Directory.GetFiles(_folder, pattern + ".glb");
        // Assert.All passes on an empty list, so a pattern that matches nothing has to fail here.
        Assert.NotEmpty(files);
        return [.. files.Select(file => TestGame.content.Load<Model>(Path.GetFileNameWithoutExtension(file)))];
    }

    private static Matrix4x4[] Posed(Model model, ModelClip clip, float time)
    {
        var pose = model.CreateRestPose();
        clip.Sample(time, pose);
        return model.ToModelSpace(pose);
    }

    /// <summary>
    /// A point away from the origin, so that a turn or a change of scale shows as well as a move.
    /// </summary>
    private static Vector3 Tip(Matrix4x4 node) => Vector3.Transform(Vector3.One, node);
}
