/*
 * Checks how YAML entries turn into assets and entity templates, and what is said when they
 * cannot. The three types at the top are what the entries name: an asset whose fields each invite
 * a different mistake, a component that refers to entities, and a buffer element. The test of
 * mistakes builds a content library directly, to have two files; the others boot a host and look
 * at its content, its templates or the exception.
 */
using System.Globalization;

namespace Engine.Tests;

/// <summary>
/// The required name, the range, the byte, the reference, the colour and the enum each bring a
/// check of their own when an entry is read.
/// </summary>
public sealed class Kennel : Asset
{
    public required string name;
    [InRange(0, 10)] public float size;
    public byte dogs;
    public Kennel? neighbour;
    public Color paint;
    public DayOfWeek day;
}

public record struct Leash(float length, Entity holder, Entity spare) : IComponent;

public record struct Bone(int weight) : IBufferElement;

public class ContentLibraryTests
{
    private static readonly Type[] _types = [typeof(Kennel), typeof(Leash), typeof(Bone)];

    [Theory]
    [InlineData("sise: 1", "Kennel has no 'sise'")]
    [InlineData("size: 11", "'size' is 11; expected 0 to 10")]
    [InlineData("size: 1,5", "expected a number")]
    [InlineData("size: NaN", "expected a number")]
    [InlineData("dogs: 256", "fits Byte")]
    [InlineData("neighbour: nowhere", "there is no 'nowhere'")]
    [InlineData("paint: red", "expected a colour")]
    [InlineData("day: 3", "expected one of Sunday")]
    [InlineData("name: again", "'name' is given twice")]
    [InlineData("parent: base", "inherits from itself")]
    [InlineData("size: ]", "")]
    public void A_mistake_names_the_file_and_line_that_hold_it_even_when_inherited(string line, string complaint)
    {
        // The faulty line is the fifth of b.yaml, in an abstract entry that shed in a.yaml
        // inherits. The error has to point at that line and not at the heir.
        var error = Assert.Throws<ContentException>(() => new ContentLibrary(
            "",
            _types,
            [
                ("a.yaml", "- { id: shed, parent: base }"),
                ("b.yaml", $"- id: base\n  abstract: true\n  type: Kennel\n  name: x\n  {line}"),
            ]));
        Assert.StartsWith("b.yaml:5: ", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    [Theory]
    [InlineData("- { id: a, type: Kennel }", "Kennel needs 'name'")]
    [InlineData("- { id: a }\n- { id: a }", "the id 'a' is taken")]
    [InlineData("- { id: a, components: { Lesh: {} } }", "no type named 'Lesh'")]
    [InlineData("- { id: a, components: { Leash: { holder: ./hand } } }", "expected ./name of an object")]
    [InlineData("- { id: a, type: Kennel, name: x, neighbour: b }\n- { id: b }", "'b' is a SceneTemplate")]
    public void An_unsound_entry_is_refused(string yaml, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<ContentException>(() => TestHost.Boot(yaml, _types)).Message);

    [Fact]
    public void Numbers_are_read_alike_in_every_locale()
    {
        // German writes a decimal comma and groups digits with a point, so a parse that followed
        // the culture would not read 1.5 as one and a half.
        CultureInfo.CurrentCulture = new("de-DE");
        try
        {
            using var host = TestHost.Boot("- { id: shed, type: Kennel, name: x, size: 1.5, neighbour: shed }", _types);
            // The shed is its own neighbour, so this also shows that an entry may refer to itself.
            Assert.Equal(1.5f, host.content.Get<Kennel>("shed").neighbour!.size);
        }
        finally
        {
            // The culture outlives the test on its thread, so it must be changed even when the
            // test fails.
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        }
    }

    [Fact]
    public void A_template_inherits_stays_hidden_and_is_copied_with_its_inner_references()
    {
        using var host = TestHost.Boot(
            """
            - id: rope
            - id: dog
              components:
                Leash: { length: 1, holder: ./hand, spare: rope }
                Bone: [{ weight: 3 }]
              children:
                hand: { position: [1, 2, 3] }
            - id: puppy
              parent: dog
              components:
                Leash: { length: 2 }
                Bone: ~
            """,
            _types);
        var world = host.world;
        var template = host.conversion.GetTemplate("puppy");
        // Both dog and puppy carry a Leash by now, but as templates they stay out of queries.
        Assert.False(world.Any<Leash>());

        var puppy = world.Instantiate(template);
        var leash = world.Singleton<Leash>();
        // The length is the puppy's own and the rest comes from dog. The holder must be the copied
        // hand, the only visible entity with a parent, while rope lies outside the copied tree and
        // stays the template itself.
        Assert.Equal(new(2, world.SingletonEntity<Parent>(), host.conversion.GetTemplate("rope")), leash);
        Assert.Equal(new(1, 2, 3), world.Get<Translation>(leash.holder).value);
        // The null given for Bone takes away the buffer that dog would have passed on.
        Assert.False(world.Has<Buffer<Bone>>(puppy));

        world.Destroy(puppy);
        Assert.False(world.Exists(leash.holder));
    }
}
