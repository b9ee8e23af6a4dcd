/*
 * Checks that a zombie posed by baked animation data looks the same as one posed through its
 * skeleton. Each figure is put alone into a fresh game before the same camera, stepped once and
 * photographed in one shared window. The pictures are then compared byte by byte, at the same
 * moment and at a later one.
 */
using Game.Desktop;

namespace Game.Tests;

public class BakedPoseTests
{
    [Theory]
    [InlineData("walk", 0.25f)] // between two frames
    [InlineData("death", 0.4f)]
    public void A_baked_zombie_is_drawn_as_its_skeleton_would_be(string clip, float time)
    {
        using var window = new TestWindow();

        var baked = Photograph(window, game => AddBaked(game.world, clip, time));
        var sameMoment = Photograph(window, game => AddSkinned(game.host.scene, clip, time));
        // The control: 0.15 seconds on, the pose must differ visibly, or the close match above
        // would prove nothing.
        var laterMoment = Photograph(window, game => AddSkinned(game.host.scene, clip, time + 0.15f));

        Assert.InRange(ShareThatDiffers(baked, sameMoment), 0, 0.002f);
        Assert.InRange(ShareThatDiffers(baked, laterMoment), 0.02f, 1);
    }

    private static Picture Photograph(TestWindow window, Action<TestGame> addFigure)
    {
        using var game = TestGame.With(typeof(GPUSkinnedMeshAnimationUpdateSystem));
        // The camera stands at z = 11 and is turned by half a circle, so that it looks back at the
        // figure at the origin.
        var camera = game.host.scene.Add("camera");
        (camera.localPosition, camera.localRotation) = (new(0, 1, 11), Maths.Yaw(MathF.PI));
        camera.Add(new Camera { background = Color.white });
        addFigure(game);
        game.Step();
        return window.Photograph(game);
    }

    private static void AddBaked(World world, string clipName, float time)
    {
        var figure = TestGame.content.Load<GPUSkinnedMesh>("zombie_walker");
        var clip = GPUSkinnedMeshAnimationClipData.Create(figure, figure.animationClips.Single(each => each.name == clipName));
        var entity = world.Create(new LocalToWorld(Matrix4x4.Identity));
        world.Add(entity, new RenderMesh(figure.mesh, figure.WithTextures(TestGame.content.Get<Material>("figure_baked"))));
        world.Add(entity, new GPUSkinnedMeshAnimation { selectedClip = clip });
        world.Add(entity, new GPUSkinnedMeshAnimationTime { value = time });
        world.Add<GPUSkinnedMeshAnimationSpeed>(entity);
        world.Add<GPUSkinnedMeshAnimationFrameData>(entity);
    }

    private static void AddSkinned(Scene scene, string clipName, float time)
    {
        var model = TestGame.content.Load<Model>("zombie_walker");
        var figure = new ModelInstance { model = model, material = TestGame.content.Get<Material>("figure_skinned") };
        scene.Add("figure").Add(figure);
        var pose = model.CreateRestPose();
        model.Clip(clipName).Sample(time, pose);
        // Zip pairs by position, so the pose must list its places in the same order as the
        // instance lists its nodes.
        foreach (var (node, place) in figure.nodes.Zip(pose))
            (node.localPosition, node.localRotation, node.localScale) = place;
    }

    /// <summary>
    /// Counts colour channels, not pixels, that are more than 24 of 255 apart, so small differences
    /// in shading don't count.
    /// </summary>
    private static float ShareThatDiffers(Picture a, Picture b) =>
        (float)a.pixels.Zip(b.pixels).Count(pair => Math.Abs(pair.First - pair.Second) > 24) / a.pixels.Length;
}
