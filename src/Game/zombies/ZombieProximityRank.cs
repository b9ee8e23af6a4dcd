namespace Game;

/// <summary>The zombie's place among the ranked ones, counted from the bottom of the room, where the hero enters.</summary>
public struct ZombieProximityRank : IComponent
{
    public ushort value;
}

public sealed class ZombieProximityRankUpdateSystem : EntitySystem
{
    private readonly List<RankingInfo> _ranking = [];

    protected override void Update()
    {
        _ranking.Clear();
        Query<GridPosition>().With<ZombieProximityRank>().Without<Invincible>()
            .ForEach(_ranking, static (ranking, row, ref position) => ranking.Add(new(row, position.value.Y)));
        _ranking.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        for (var rank = 0; rank < _ranking.Count; rank++)
            world.Get<ZombieProximityRank>(_ranking[rank].entity).value = (ushort)rank;
    }

    private readonly record struct RankingInfo(Entity entity, float distance);
}
