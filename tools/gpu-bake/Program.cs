/*
 * Bakes the GLB models in parallel, each to its own .skin file; one that fails with a caught
 * exception is reported and the rest carry on.
 */
using GpuBake;

// Samples per second: a 0.5 second clip takes 15 steps, so 16 samples and 18 columns with the two
// copies.
const float framerate = 30;

// Room for the largest boss, standing or fallen.
var bounds = new MeshBounds(new(-5, -1, -5), new(5, 6, 5));

if (args is not [var outputFolder, var oneShotClips, .. var modelPaths])
{
    Console.Error.WriteLine("Usage: GpuBake OUTPUT_FOLDER ONE_SHOT_CLIP,... MODEL.glb ...");
    return 2;
}

Directory.CreateDirectory(outputFolder);
var playOnce = oneShotClips.Split(',');
var failed = false;
Parallel.ForEach(modelPaths, path =>
{
    try
    {
        var model = GltfReader.Read(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
        var clips = model.clips.Select(clip => (clip, playOnce.Contains(clip.name) ? WrapMode.Once : WrapMode.Default));
        // A texel mismatch only calls Fail, so the file is still written, but the exit code is 1.
        var baked = GPUSkinnedMeshUtility.Bake(model, [.. clips], bounds, framerate, message => Fail(path, message));
        using var file = File.Create(Path.Combine(outputFolder, model.name + ".skin"));
        baked.Write(file);
    }
    catch (Exception error) when (error is ArgumentException or ContentException or IOException)
    {
        Fail(path, error.Message);
    }
});
return failed ? 1 : 0;

void Fail(string path, string message)
{
    Console.Error.WriteLine($"{path}: error: {message}");
    // Workers only ever set this to true, and it is read after the loop has joined them.
    failed = true;
}
