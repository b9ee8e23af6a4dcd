/*
 * Checks the clip player for GPU-skinned figures from texture column to draw call. The first test
 * builds a mesh and clip by hand and reads the frame data that one step writes. The second runs
 * entities converted from YAML and reads the columns back out of the draw list. The last never
 * starts a game, because the content loader must refuse a bad clip reference by itself.
 */
namespace Game.Tests;

public class GPUSkinnedMeshAnimationTests
{
    /// <summary>
    /// The clip fills columns 10 to 39 and plays at 30 frames a second, so a time of 3.05 is frame
    /// 91.5, which wraps to 1.5: columns 1 and 2, blended half and half. Negative times wrap from
    /// the end, while a clip that does not loop stays on column 29.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 15, 16, 0)]
    [InlineData(true, 0.99f, 29, 0, 0.7f)] // the last frame blends into the first
    [InlineData(true, 3.05f, 1, 2, 0.5f)]
    [InlineData(true, -0.05f, 28, 29, 0.5f)]
    [InlineData(false, 2, 29, 29, 0)]
    public void The_shader_is_given_two_columns_and_their_blend(bool loop, float time, int current, int next, float blend)
    {
        var figure = new GPUSkinnedMesh(new(new("figure"), AnimationTextures.Create("figure", 128, 1, _ => []), 30, []));
        var clip = GPUSkinnedMeshAnimationClipData.Create(figure, new("walk", pixelStart: 10, pixelEnd: 40, loop));
        using var game = TestGame.With(typeof(GPUSkinnedMeshAnimationUpdateSystem));
        var entity = game.world.Create(new GPUSkinnedMeshAnimation { selectedClip = clip });
        game.world.Add(entity, new GPUSkinnedMeshAnimationTime { value = time });
        game.world.Add(entity, new GPUSkinnedMeshAnimationSpeed { value = 3 });
        game.world.Add<GPUSkinnedMeshAnimationFrameData>(entity);

        game.Step();

        var frameData = game.world.Get<GPUSkinnedMeshAnimationFrameData>(entity).value;
        // The half added to pixelStart aims at the middle of a texel, and the division by the
        // width of 128 turns it into a texture coordinate.
        Assert.Equal(((10.5f + current) / 128, (10.5f + next) / 128), (frameData.X, frameData.Y));
        Assert.Equal(blend, frameData.Z, 1e-4f);
        // The time moves on by the speed of 3 times a sixtieth of a second. The columns above
        // still belong to the time before that advance.
        Assert.Equal(time + 0.05f, game.world.Get<GPUSkinnedMeshAnimationTime>(entity).value, 1e-5f);
    }

    [Fact]
    public void Figures_of_a_kind_share_a_batch_while_each_plays_its_own_clip()
    {
        var content = TestGame.ContentFrom("""
            - { id: baked, type: Material, shader: figure }
            - id: walking
              components:
                GPUSkinnedMeshRenderer: { skinnedMesh: zombie_walker, material: baked }
                TestGPUSkinnedMeshAuthoring: { skinnedMesh: zombie_walker, animationClip: zombie_walker/walk }
            - id: frozen
              components:
                GPUSkinnedMeshRenderer: { skinnedMesh: zombie_walker, material: baked }
                GPUSkinnedMeshAuthoring: { defaultSpeed: 0 }
                GPUSkinnedMeshAnimationAuthoring: { skinnedMesh: zombie_walker, animationClip: zombie_walker/death }
            """);
        using var game = new TestGame(setup =>
            setup with { content = content, types = [typeof(GPUSkinnedMeshAnimationUpdateSystem)], scenes = [] });
        game.world.Instantiate(game.host.conversion.GetTemplate("walking"));
        game.world.Instantiate(game.host.conversion.GetTemplate("frozen"));

        // The clock has run for one frame less than the number of steps, because the first step
        // shows the starting time.
        game.Step(12);

        // Eleven sixtieths of a second have been played: five and a half frames.
        var width = content.Load<GPUSkinnedMesh>("zombie_walker").animationTextures.texture0.width;
        int Start(string clip) => content.Load<GPUSkinnedMeshAnimationClip>($"zombie_walker/{clip}").pixelStart;
        // A single batch proves the sharing. The cast to int drops the half texel, which leaves
        // the bare column.
        var columns = Assert.Single(game.host.drawList.batches).instances.ToArray()
            .Select(instance => (int)(instance.animationFrameData.X * width));
        // Sorting makes the result independent of instance order, but needs the walk clip to lie
        // before the death clip in the texture. The frozen figure stays on its first column
        // because its speed is 0.
        Assert.Equal([Start("walk") + 5, Start("death")], columns.Order());
    }

    [Theory]
    [InlineData("zombie_walker/moonwalk", "no clip 'moonwalk'")]
    [InlineData("walk", "figure/clip")]
    [InlineData("zombie_brute/death", "belongs to another figure")]
    [InlineData("nobody/walk", "baked/nobody.skin is missing")]
    public void A_wrong_clip_name_stops_the_start(string clip, string complaint)
    {
        var error = Assert.Throws<ContentException>(() => TestGame.ContentFrom($$"""
            - id: corpse
              components:
                GPUSkinnedMeshAnimationAuthoring: { skinnedMesh: zombie_walker, animationClip: {{clip}} }
            """));

        // The component with the bad name is on the third line of the YAML, so the message must
        // point there and not at the entity.
        Assert.Contains("fixture.yaml:3", error.Message);
        Assert.Contains(complaint, error.Message);
    }
}
