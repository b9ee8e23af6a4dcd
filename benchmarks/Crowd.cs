/*
 * Fills a world and a set of arrays with equal data, index i standing for one point in all of
 * them, so that benchmarks can time both layouts on the same work.
 */
namespace Engine.Benchmarks;

public record struct Position(Vector3 value) : IComponent;

public record struct Velocity(Vector3 value) : IComponent;

/// <summary>The same moving points twice over: as entities, and in plain arrays.</summary>
public sealed class Crowd
{
    public const int size = 100_000;

    public readonly World world = new();
    public readonly Entity[] entities = new Entity[size];
    public readonly Position[] positions = new Position[size];
    public readonly Velocity[] velocities = new Velocity[size];

    public Crowd()
    {
        for (var i = 0; i < size; i++)
        {
            // The inner assignment fills the array and hands the same value to the world.
            entities[i] = world.Create(positions[i] = new(new(i, 0, 0)));
            world.Add(entities[i], velocities[i] = new(Vector3.One));
        }
    }
}
