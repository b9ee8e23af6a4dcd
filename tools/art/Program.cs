/*
 * Runs the concrete RecipeBook classes of this assembly and writes their files below the output
 * folder. Make compares a book's stamp with a fresh digest of its source folders and returns early
 * when they agree and the listed files exist. Otherwise it deletes the old files, runs the recipes
 * in parallel and writes the stamp last, so an exception from a recipe leaves the previous stamp
 * in place.
 */
using System.Security.Cryptography;
using Art;

if (args is not [var sourceRoot, var outputRoot])
{
    Console.Error.WriteLine("Usage: Art SOURCE_FOLDER OUTPUT_FOLDER");
    return 2;
}

Directory.CreateDirectory(outputRoot);
var books = typeof(RecipeBook).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(RecipeBook)) && !type.IsAbstract);
foreach (var type in books)
    Make((RecipeBook)Activator.CreateInstance(type)!);
return 0;

// A book's stamp holds the digest of its sources, then the files that it wrote.
void Make(RecipeBook book)
{
    var stampPath = Path.Combine(outputRoot, book.GetType().Name + ".stamp");
    var stamp = File.Exists(stampPath) ? File.ReadAllLines(stampPath) : [];
    var written = stamp.Skip(1).Select(path => Path.Combine(outputRoot, path)).ToList();
    var digest = Digest(book.sourceFolders);
    // Without a stamp the first line is null, which equals no digest, so the book is made.
    if (stamp.FirstOrDefault() == digest && written.All(File.Exists))
        return;

    written.Where(File.Exists).ToList().ForEach(File.Delete);
    var recipes = book.recipes.ToList();
    Parallel.ForEach(recipes, recipe =>
    {
        var path = Path.Combine(outputRoot, recipe.path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        recipe.write(file);
    });
    File.WriteAllLines(stampPath, [digest, .. recipes.Select(recipe => recipe.path)]);
    Console.WriteLine($"{book.GetType().Name}: {recipes.Count} files");
}

string Digest(string[] folders)
{
    using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    var files = folders.SelectMany(folder =>
        Directory.GetFiles(Path.Combine(sourceRoot, folder), "*.cs", SearchOption.AllDirectories));
    // GetFiles promises no order and the digest depends on it, hence the ordinal sort.
    foreach (var file in files.Order(StringComparer.Ordinal))
        hash.AppendData(File.ReadAllBytes(file));
    return Convert.ToHexString(hash.GetHashAndReset());
}
