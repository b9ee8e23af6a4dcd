namespace Game;

/// <summary>
/// The entity that says where the level is in its life, by the one state component that it carries beside this.
/// The menus show while there is none.
/// </summary>
public struct CurrentLevelStatus : IComponent
{
    /// <summary>Whether the hero is free to move and to aim, and can still win or lose.</summary>
    public static bool IsInPlay(World world) =>
        world.Any<CurrentLevelStatusPlaying>() || world.Any<CurrentLevelStatusRoomComplete>();
}

/// <summary>The first room is fading in.</summary>
public struct CurrentLevelStatusEnteringLevel : IComponent;

/// <summary>The first room is ready, and play starts with the first touch of the stick.</summary>
public struct CurrentLevelStatusWaiting : IComponent;

public struct CurrentLevelStatusPlaying : IComponent
{
    /// <summary>The game clock when play began; 0 after a continue.</summary>
    public float startTime;
}

/// <summary>The zombies are dead and the doors are opening; the hero has yet to walk out.</summary>
public struct CurrentLevelStatusRoomComplete : IComponent
{
    public float completionTime;
}

public struct CurrentLevelStatusExitingRoom : IComponent;

public struct CurrentLevelStatusEnteringRoom : IComponent;

public struct CurrentLevelStatusCleared : IComponent
{
    public bool doubledCoins;
    public int characterXP;
}

public struct CurrentLevelStatusGameOver : IComponent
{
    /// <summary>Asks the interface to point at the weapons tab.</summary>
    public bool showTutorialArrow;
}

public struct CurrentLevelStatusExitingLevel : IComponent
{
    /// <summary>The menus open on the weapons tab.</summary>
    public bool toWeapons;
}

/// <summary>Which fade covers a timed state.</summary>
public enum CurrentLevelStatusTransitionType { ToMenu, FromMenu, ToGame, FromGame }

/// <summary>The countdown of a state that enters or leaves a level or a room.</summary>
public struct CurrentLevelStatusTransition : IComponent
{
    public float duration;
    public float timeRemaining;
    public CurrentLevelStatusTransitionType type;
}

/// <summary>The coins that leaving a cleared or lost level will pay.</summary>
public struct CurrentLevelCoinReward : IComponent
{
    public int coins;
}
