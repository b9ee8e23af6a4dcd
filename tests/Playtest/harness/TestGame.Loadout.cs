namespace Game.Playtest;

public sealed partial class TestGame
{
    /// <summary>Owns and selects a weapon, by the name after <c>weapon_</c>.</summary>
    public TestGame WithWeapon(string name)
    {
        var weapons = AssetReferences.instance.weaponCollection!.weapons;
        var index = weapons.Index().Single(each => each.Item.id == "weapon_" + name).Index;
        Run($"setWeaponCards {index} 1");
        Run($"selectWeapon {index}");
        return this;
    }

    /// <summary>Unlocks and selects a hero, by the name after <c>character_</c>.</summary>
    public TestGame WithHero(string name)
    {
        var heroes = AssetReferences.instance.characterCollection!.characters;
        var index = heroes.Index().Single(each => each.Item.id == "character_" + name).Index;
        Run($"setCharacterUnlocked {index} 1");
        Run($"selectCharacter {index}");
        return this;
    }

    /// <summary>Fills the equipment's charge and lifts the finger.</summary>
    public void UseEquipment()
    {
        StepUntil(world.Exists<PlayerEquipmentCharge>);
        ref var charge = ref world.Singleton<PlayerEquipmentCharge>();
        charge.killedZombies = charge.requiredZombies;
        LiftFinger();
        Step();
    }

    /// <summary>Gives every zombie more health than a gun takes in a fight, though not more than a blast does.</summary>
    public TestGame ToughenZombies()
    {
        foreach (var zombie in zombies)
            world.Get<Health>(zombie).health = Damage.lethal;
        return this;
    }
}
