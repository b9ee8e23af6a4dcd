namespace Game;

/// <summary>The parts that a kit's nodes play. A node is named after its role, in camel case.</summary>
public enum PieceRole
{
    Wall, Pillar, BackWall, BackLamp, Corner, NearWall, DoorFrame, DoorLeaf, DoorLight,
    Block, Cover, Barrier, PitEdge, PitBottom, FloorMark, Clutter, Scenery,
}

/// <param name="color">Which of the lighting's two lamp colours it shines in.</param>
public readonly record struct Lamp(int color, Vector3 position);

/// <summary>One cell's worth of a room, facing -z.</summary>
public sealed record Piece(Mesh mesh, Lamp[] lamps);

/// <summary>The look of a chapter's rooms. The theme <c>name</c> has the id <c>theme_name</c>.</summary>
public sealed class RoomTheme : Asset
{
    /// <summary>A node for each <see cref="PieceRole"/>, or several as variants. Children lamp0 and lamp1 mark lights.</summary>
    public required Model kit;

    public required Material floor;

    /// <summary>Of the ground outside the walls.</summary>
    public required Material ground;

    public required Material walls;

    /// <summary>Of what stands in the room: cover, barriers and clutter.</summary>
    public required Material furniture;

    /// <summary>Drawn at each lamp, in its colour.</summary>
    public required Material halo;

    private Dictionary<PieceRole, Piece[]> _pieces = [];

    /// <param name="roll">In [0, 1); chooses among the variants.</param>
    public Piece Pick(PieceRole role, float roll) => _pieces[role][(int)(roll * _pieces[role].Length)];

    protected override void Check(ContentLibrary content) =>
        _pieces = Enum.GetValues<PieceRole>().ToDictionary(role => role, Variants);

    private Piece[] Variants(PieceRole role)
    {
        Piece[] variants =
        [
            .. from entry in kit.nodes.Index()
               where entry.Item.mesh != null && entry.Item.name.Equals(role.ToString(), StringComparison.OrdinalIgnoreCase)
               select new Piece(entry.Item.mesh!, LampsOf(entry.Index)),
        ];
        return variants.Length > 0 ? variants : throw source.Error($"the kit {kit} needs a node for {role}");
    }

    private Lamp[] LampsOf(int piece) =>
    [
        .. from node in kit.nodes
           where node.parent == piece && node.name is "lamp0" or "lamp1"
           select new Lamp(node.name[^1] - '0', node.rest.translation),
    ];
}
