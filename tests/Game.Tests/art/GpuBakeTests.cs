/*
 * Tests the baking of skeletal clips into textures, where a column is a moment, a row is a bone
 * and each of three textures holds one row of the bone's matrix. Most tests build a small model
 * with Chain, Body and Slide, bake it through the local Bake and compare texels or vertex channels
 * with values worked out by hand. Others write the result to bytes, damage them and expect the
 * reader to refuse them. The last test repeats the shader's arithmetic on the built content and
 * compares it with the skeleton itself.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using GpuBake;

namespace Game.Tests;

public class GpuBakeTests
{
    private const int _boneCount = 10;

    private static readonly MeshBounds _bounds = new(new(-1, 0, -2), new(1, 10, 2));

    [Fact]
    public void Clips_lie_side_by_side_each_between_copies_of_its_ends()
    {
        var baked = Bake(Chain(Body()), (Slide(0.5f), WrapMode.Default), (Slide(1), WrapMode.Once));

        // At 30 frames a second the clips have 16 and 31 samples, and each gets a copy column on
        // both sides: 18 + 33 = 51. The height is one row for each bone.
        Assert.Equal((51, _boneCount), (baked.animationTextures.texture2.width, baked.animationTextures.texture2.height));
        // The looping clip ends on its last sample, column 16. The one that plays once ends at 50,
        // one past its last sample in column 49.
        Assert.Equal([(1, 16, true), (19, 50, false)],
            baked.animations.Select(clip => (clip.pixelStart, clip.pixelEnd, clip.loop)));
        // The last 51 texels are the row of the top bone, which slides along because it hangs from
        // the lowest. The fourth number of a texel in texture 0 is the shift along x.
        var topBone = Texels(baked.animationTextures.texture0)[^51..];
        (int, float)[] slid = [(0, 30), (1, 0), (2, 2), (16, 30), (17, 0), (18, 30), (19, 0), (20, 1), (50, 0)];
        // The column before a clip repeats its last pose and the one after it its first, so
        // columns 0 and 18 hold 30 while 17 and 50 hold 0.
        foreach (var (column, x) in slid)
            Assert.Equal(0, Vector4.Distance(new(1, 0, 0, x), topBone[column]), 1e-4f);
    }

    [Theory]
    [InlineData(new[] { 4f, 7, 2, 0 }, new[] { 0.6f, 0.3f, 0.1f, 0 })]
    [InlineData(new[] { 2f, 7, 0, 4 }, new[] { 0.1f, 0.3f, 0, 0.6f })]
    public void A_vertex_keeps_its_two_heaviest_bones(float[] bones, float[] weights)
    {
        var vertex = Bake(Chain(Body(new(bones), new(weights)))).mesh.vertices[0];

        // The centres of rows 4 and 7 out of 10: 4.5 / 10 and 7.5 / 10. The heavier bone comes
        // first, whichever slot it had.
        Assert.Equal(new(0.45f, 0.75f), vertex.uv1);
        // With 0.1 dropped, 0.6 and 0.3 are scaled to add up to 1 again.
        Assert.Equal(0, Vector2.Distance(new(2 / 3f, 1 / 3f), vertex.uv2), 1e-5f);
    }

    [Fact]
    public void A_rigid_mesh_is_appended_where_it_hangs_and_follows_the_nearest_bone_above_it()
    {
        var socket = new ModelNode("socket", 3, At(new(2, 0, 0)), null, null);
        // The body is node 10, right after the bones, so the socket is node 11 and the hat hangs
        // from it.
        var hat = new ModelNode("hat", _boneCount + 1, At(new(0, 0, 5)) with { rotation = Maths.Yaw(MathF.PI / 2) },
            Triangle(default, default), null);

        var mesh = Bake(Chain(Body(), socket, hat)).mesh;

        Assert.Equal([0, 1, 2, 3, 4, 5], mesh.indices.ToArray());
        var vertex = mesh.vertices[3];
        // Bone 3 rests at height 4, the socket adds 2 along x and the hat 5 along z. Row 3 of 10
        // has its centre at 0.35, and all the weight is on that bone.
        Assert.Equal((new Vector3(2, 4, 5), new Vector2(0.35f), Vector2.UnitX), (vertex.position, vertex.uv1, vertex.uv2));
        // The turn takes the tangent from z to x, and its handedness, -1, stays as it was.
        Assert.Equal(0, Vector4.Distance(new(1, 0, 0, -1), vertex.tangent), 1e-5f);
    }

    [Fact]
    public void A_replacement_mesh_finds_its_bones_by_their_bind_poses()
    {
        var (body, other) = (Body(), Body(new(1, 0, 0, 0), Vector4.UnitX));
        // After the reversal, bone 1 of the other mesh has the bind pose of bone 8 in the chain.
        // Matching by pose gives row 8, 8.5 / 10 = 0.85, where matching by index would give 0.15.
        Array.Reverse(other.skin!.bindPoses);

        Assert.Equal(0.85f, GPUSkinnedMeshUtility.CreateMesh(Chain(body), body, _bounds, other).vertices[0].uv1.X);
    }

    [Fact]
    public void What_cannot_be_baked_is_refused_with_the_reason()
    {
        Refused("exactly one skinned mesh renderer", () => Bake(Chain()));
        Refused("exactly one skinned mesh renderer", () => Bake(Chain(Body(), Body())));
        // Calls the utility directly, because the local Bake puts a default clip in place of an
        // empty list.
        Refused("at least one clip", () => GPUSkinnedMeshUtility.Bake(Chain(Body()), [], _bounds, 30, Assert.Fail));
        Refused("weighted to no bone", () => Bake(Chain(Body(default, default))));
        // A mesh without a skin must hang below a bone, and this one has no parent at all.
        Refused("below no bone", () => Bake(Chain(Body(), Body() with { skin = null })));

        static void Refused(string reason, Action bake) =>
            Assert.Contains(reason, Assert.Throws<ArgumentException>(bake).Message);
    }

    [Fact]
    public void A_pose_that_is_not_a_number_is_reported()
    {
        var errors = new List<string>();

        // Comparisons with NaN are false, so a check that only asks whether a difference is too
        // large would let this pose pass. The errors are collected here, whereas the local Bake
        // fails the test on the first one.
        GPUSkinnedMeshUtility.Bake(Chain(Body()), [(Slide(1, distance: float.NaN), WrapMode.Once)], _bounds, 30, errors.Add);

        Assert.StartsWith("Error at (0, 0) expected (", errors[0]);
    }

    [Fact]
    public void A_turn_and_a_move_become_the_two_texels_of_a_dual_quaternion()
    {
        var real = GPUSkinnedMeshUtility.GetRotation(new(0, 0.6f, 0, 0.8f));

        var dual = GPUSkinnedMeshUtility.GetTranslation(new(10, 5, 0, 1), real);

        // Half the product of the move and the turn: (10, 5, 0) times (0, 0.6, 0, 0.8) is (8, 4,
        // 6, -3).
        Assert.InRange(GPUSkinnedMeshUtility.Distance(new(4, 2, 3, -1.5f), dual), 0, 1e-5f);
        // The distance is the sum of the absolute differences: 2 × (4 + 2 + 3 + 1.5) = 21.
        Assert.Equal(21, GPUSkinnedMeshUtility.Distance(dual, GPUSkinnedMeshUtility.Negate(dual)), 1e-4f);
        Assert.Equal("(0, 0.6, 0, 0.8)", GPUSkinnedMeshUtility.Format(real));
    }

    [Fact]
    public void A_whole_file_keeps_its_bounds_and_a_damaged_one_is_refused()
    {
        var file = new MemoryStream();
        Bake(Chain(Body())).Write(file);
        var bytes = file.ToArray();

        Assert.Equal(_bounds, BakedData.Read("whole", bytes).mesh.bounds);
        Assert.Throws<ContentException>(() => BakedData.Read("short", bytes[..^40]));
        // Without its first four bytes the file no longer opens as a baked one should.
        Assert.Throws<ContentException>(() => BakedData.Read("foreign", bytes[4..]));
        var longer = Assert.Throws<ContentException>(() => BakedData.Read("long", [.. bytes, 0]));
        Assert.Contains("expected the file to end after its clips", longer.Message);
    }

    [Theory]
    [InlineData("vertices", -1, "expected 0 to")]
    [InlineData("vertices", int.MaxValue, "expected 0 to")]
    [InlineData("corners", 2, "expected triangles of the 3 vertices")]
    [InlineData("corner", 3, "expected triangles of the 3 vertices")]
    [InlineData("bounds", 0, "expected one box of bounds, but it holds 0")]
    [InlineData("width", -33, "at least 1 × 1 texels, but they are -33 × 10")]
    [InlineData("width", 34, "expected 34 × 10 texels in texture 0, but it holds 330")]
    [InlineData("texels", -1, "expected 0 to")]
    [InlineData("framerate", 0, "a framerate above 0")]
    [InlineData("clips", -1, "expected 0 to")]
    [InlineData("clips", int.MaxValue, "expected 0 to")]
    [InlineData("clip name", -1, "the length of a clip's name")]
    [InlineData("clip start", -1, "the clip 'slide' within the 33 columns, but it runs from -1 to 32")]
    [InlineData("clip end", 34, "within the 33 columns, but it runs from 1 to 34")]
    public void A_damaged_count_or_size_is_refused_with_the_file_and_what_was_expected(string field, int value, string expected)
    {
        var file = new MemoryStream();
        var baked = Bake(Chain(Body()));
        baked.Write(file);
        var bytes = file.ToArray();

        // Where each field lies, from the mesh's 3 corners, its one box and 33 × 10 texels.
        var corners = 12 + baked.mesh.vertices.Length * Marshal.SizeOf<Vertex>();
        // Past the corner count, three corners of 4 bytes, the box count and one box of six
        // floats.
        var width = corners + 4 + 3 * 4 + 4 + 24;
        // Past width and height, then three textures, each a count followed by 16 bytes a texel.
        // The 33 columns are the 31 samples of a one-second clip and its two copies.
        var framerate = width + 8 + 3 * (4 + 33 * 10 * 16);
        // Past the framerate, the clip count and the single byte that holds the length of the
        // name.
        var clipStart = framerate + 8 + 1 + "slide".Length;
        var offsets = new Dictionary<string, int>
        {
            ["vertices"] = 8, ["corners"] = corners, ["corner"] = corners + 4, ["bounds"] = corners + 4 + 3 * 4,
            ["width"] = width, ["texels"] = width + 8, ["framerate"] = framerate, ["clips"] = framerate + 4,
            ["clip name"] = framerate + 8, ["clip start"] = clipStart, ["clip end"] = clipStart + 4,
        };
        // Overwrites four bytes whatever the field. For the clip's name that is the length byte
        // and the first three letters.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offsets[field]), value);

        var message = Assert.Throws<ContentException>(() => BakedData.Read("damaged", bytes)).Message;
        Assert.StartsWith("content/baked/damaged.skin is damaged: ", message);
        Assert.Contains(expected, message);
    }

    [Theory]
    [InlineData("zombie_walker", "walk", 7)]
    [InlineData("zombie_boss_spider", "death", 24)]
    public void The_built_files_put_every_vertex_where_the_skeleton_does(string name, string clipName, int frame)
    {
        var (model, baked) = (TestGame.content.Load<Model>(name), TestGame.content.Load<GPUSkinnedMesh>(name));
        var (body, textures) = (model.nodes.Single(node => node.skin != null), baked.animationTextures);
        var pose = model.CreateRestPose();
        model.Clip(clipName).Sample(frame / 30f, pose);
        var nodes = model.ToModelSpace(pose);
        // The clips were baked at 30 frames a second, so sample time frame / 30 lies that many
        // columns after the start.
        var column = baked.animationClips.Single(clip => clip.name == clipName).pixelStart + frame;
        Vector4[][] rows = [Texels(textures.texture0), Texels(textures.texture1), Texels(textures.texture2)];

        Assert.All(body.mesh!.vertices.ToArray(), (source, i) =>
        {
            // Only the first bone is followed on the skeleton's side, so the comparison holds for
            // models whose vertices each hang wholly on one bone.
            var (bone, vertex) = ((int)source.bones.X, baked.mesh.vertices[i]);
            // The channel holds the centre of a row, so scaling by the height and cutting off the
            // fraction gives the row: 0.45 × 10 = 4.5, row 4.
            var texel = column + (int)(vertex.uv1.X * textures.texture0.height) * textures.texture0.width;
            var sampled = new Vector3([.. rows.Select(row => Vector4.Dot(row[texel], new(vertex.position, 1)))]);
            var skinned = Vector3.Transform(source.position, body.skin!.bindPoses[bone] * nodes[body.skin.bones[bone]]);
            Assert.Equal(0, Vector3.Distance(skinned, sampled), 1e-3f);
            // Clamping leaves a point unchanged only if it is inside the box, so this demands that
            // the baked bounds hold the posed vertex.
            Assert.Equal(sampled, Vector3.Clamp(sampled, baked.mesh.bounds.min, baked.mesh.bounds.max));
        });
    }

    /// <summary>
    /// Passing Assert.Fail as the reporter makes any error found while baking fail the test.
    /// </summary>
    private static BakedData Bake(Model model, params (ModelClip, WrapMode)[] clips) =>
        GPUSkinnedMeshUtility.Bake(model, clips is [] ? [(Slide(1), WrapMode.Once)] : clips, _bounds, 30, Assert.Fail);

    private static Vector4[] Texels(Texture texture) => MemoryMarshal.Cast<byte, Vector4>(texture.ReadTexels()).ToArray();

    private static NodePose At(Vector3 place) => new(place, Quaternion.Identity, Vector3.One);

    /// <summary>Ten bones, each one unit above the last, then the given nodes.</summary>
    private static Model Chain(params ModelNode[] nodes) =>
        new("chain", [.. Enumerable.Range(0, _boneCount).Select(Link), .. nodes], []);

    private static ModelNode Link(int i) => new($"bone{i}", i - 1, At(Vector3.UnitY), null, null);

    private static ModelNode Body() => Body(default, Vector4.UnitX);

    private static ModelNode Body(Vector4 bones, Vector4 weights)
    {
        int[] chain = [.. Enumerable.Range(0, _boneCount)];
        // The inverse of the rest pose, in which bone i stands at height i + 1. At rest the two
        // cancel and vertices stay where they are.
        var skin = new Skin(chain, [.. chain.Select(i => Matrix4x4.CreateTranslation(0, -1 - i, 0))]);
        return new("body", -1, At(default), Triangle(bones, weights), skin);
    }

    private static Mesh Triangle(Vector4 bones, Vector4 weights)
    {
        // All three corners lie at the origin, so a vertex's baked position shows directly where
        // its node was placed.
        var corner = new Vertex(default) { bones = bones, weights = weights, tangent = new(0, 0, 1, -1) };
        return new("triangle", [corner, corner, corner], [0, 1, 2]);
    }

    /// <summary>Moves the lowest bone along x.</summary>
    private static ModelClip Slide(float seconds, float distance = 30) =>
        new("slide", seconds, [new(0, new([0, seconds], [Vector3.UnitY, new(distance, 1, 0)]), null, null)]);
}
