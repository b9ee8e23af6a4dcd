namespace Game;

/// <summary>On the level's entity, so that it carries over from room to room. Boss levels have none.</summary>
public struct PlayerEquipmentCharge : IComponent
{
    /// <summary>Since the last use, and never more than are required.</summary>
    public byte killedZombies;

    public byte requiredZombies;

    public readonly bool isCharged => killedZombies >= requiredZombies;
}

/// <summary>The hero carries equipment of some kind.</summary>
public struct PlayerEquipment : IComponent;

/// <summary>Gives a level its empty charge once an equipped hero is in it.</summary>
public sealed class PlayerEquipmentChargeCreationSystem : EntitySystem
{
    protected override void Update()
    {
        // While one level fades out for the next, the hero and the zombies on screen are the old level's, and the zombies
        // that vanish with that room must not charge the new level's equipment.
        if (Query<Player>().With<PlayerEquipment>().isEmpty || Exists<CurrentLevelStatusExitingLevel>())
            return;

        foreach (var levelEntity in Query<CurrentLevel>().Without<PlayerEquipmentCharge>().Without<CurrentLevelBoss>())
        {
            var (character, level) = SelectedHero.Of(this);
            var charge = new PlayerEquipmentCharge { requiredZombies = (byte)character.GetEquipmentRequiredZombies(level) };
            CommandsAt<StartOfFramePoint>().Add(levelEntity, charge);
        }
    }
}

/// <summary>Counts zombies by the shells that they leave behind, so that every way of vanishing counts exactly once.</summary>
[After<PreTransformSystemGroup>]
public abstract class PlayerEquipmentChargeSystem : EntitySystem
{
    protected struct ZombieSystemState : ICleanupComponent;
}

public sealed class PlayerEquipmentChargeInitializaitonSystem : PlayerEquipmentChargeSystem
{
    protected override void Update()
    {
        foreach (var zombie in Query<Zombie>().Without<ZombieSystemState>())
            CommandsAt<EndOfSimulationPoint>().Add<ZombieSystemState>(zombie);
    }
}

public sealed class PlayerEquipmentChargeUpdateSystem : PlayerEquipmentChargeSystem
{
    protected override void Update()
    {
        var shells = Query<ZombieSystemState>().Without<Zombie>();
        foreach (var shell in shells)
            CommandsAt<EndOfSimulationPoint>().Remove<ZombieSystemState>(shell);

        Query<PlayerEquipmentCharge>().ForEach(shells.count, static (killed, _, ref charge) =>
            charge.killedZombies = (byte)Math.Min(charge.requiredZombies, charge.killedZombies + killed));
    }
}
