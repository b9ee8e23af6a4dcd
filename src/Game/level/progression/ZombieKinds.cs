namespace Game;

/// <summary>Numbers the zombie templates of a campaign in the order that its conversion meets them.</summary>
public sealed class ZombieKinds
{
    private readonly OrderedDictionary<SceneTemplate, ZombieData> _kinds = [];

    /// <summary>In the order of <see cref="ZombieData.zombieIndex"/>.</summary>
    public IEnumerable<SceneTemplate> templates => _kinds.Keys;

    public ZombieData Add(SceneTemplate template)
    {
        if (_kinds.TryGetValue(template, out var data))
            return data;
        if (_kinds.Count > byte.MaxValue)
            throw template.source.Error($"{template} is one more than the {byte.MaxValue + 1} kinds that a campaign can have");

        var zombie = template.Create().Find<ZombieAuthoring>()
            ?? throw template.source.Error($"{template} is used as a zombie, but has no {nameof(ZombieAuthoring)}");
        return _kinds[template] = new((byte)_kinds.Count, zombie.baseHealth, zombie.baseArmor, zombie.baseMaxVelocity);
    }
}
