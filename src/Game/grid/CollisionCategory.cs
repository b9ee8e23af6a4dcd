namespace Game;

/// <summary>What a body is, for the bodies that it may touch and the queries that may find it. A body can be several.</summary>
[Flags]
public enum CollisionCategory : uint
{
    None = 0,

    /// <summary>Walls and scenery that stop shots and sight. Never the floor, which every sight ray would graze.</summary>
    Wall = 1 << 0,

    Zombie = 1 << 1,

    /// <summary>Coins and powerups.</summary>
    Pickup = 1 << 2,

    /// <summary>What a zombie's touch hurts.</summary>
    HeroContact = 1 << 3,

    /// <summary>Small loose things that shots pass through: capsules, grenades, remains.</summary>
    Debris = 1 << 4,

    /// <summary>Bodies that shots and blasts push about.</summary>
    Pushable = 1 << 5,

    /// <summary>The floor, and whatever else takes blood and holds a sticky grenade.</summary>
    Surface = 1 << 6,

    /// <summary>Low barriers and pits, which stop feet but not shots.</summary>
    Barrier = 1 << 7,

    DamageArea = 1 << 8,
    Hero = 1 << 9,
}

/// <inheritdoc/>
public sealed class BodyAuthoring : BodyAuthoring<CollisionCategory>;
