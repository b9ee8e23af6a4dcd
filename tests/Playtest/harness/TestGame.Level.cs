namespace Game.Playtest;

// Ways into a level, through it and out of it.
public sealed partial class TestGame
{
    /// <summary>The hero's entity, alive or dead.</summary>
    public Entity hero => world.SingletonEntity<PlayerAvatarLink>();

    public Vector2 heroPosition => world.Get<GridPosition>(hero);
    public Entity[] zombies => world.Query<Zombie>().ToArray();
    public bool inMenus => !world.Any<CurrentLevelStatus>();

    /// <summary>Runs a command that starts a level, and steps until its first room waits for the stick.</summary>
    public TestGame StartLevel(string command = "startLevel")
    {
        Run(command);
        Step();
        StepUntil(world.Exists<CurrentLevelStatusWaiting>);
        return this;
    }

    /// <summary>Nudges the stick until play has begun, and leaves the finger resting on its centre.</summary>
    public TestGame BeginPlay()
    {
        Steer(Vector2.UnitY);
        StepUntil(() => !world.Exists<CurrentLevelStatusWaiting>());
        Steer(Vector2.Zero);
        return this;
    }

    /// <summary>Kills every zombie, and whatever hatches from them, until the doors begin to open.</summary>
    public void ClearRoom() => StepUntil(() =>
    {
        foreach (var zombie in zombies)
            Kill(zombie);
        return world.Exists<CurrentLevelStatusRoomComplete>();
    });

    /// <summary>Steers through the door of a cleared room, round whatever is in the way, until the room is left.</summary>
    public void WalkOut()
    {
        StepUntil(() =>
        {
            if (!world.Exists<CurrentLevelStatusRoomComplete>())
                return true;

            SteerToDoor();
            return false;
        });
        Steer(Vector2.Zero);
    }

    /// <summary>Clears every room that is left and walks out of it, up to the screen of a cleared level.</summary>
    public TestGame ClearLevel()
    {
        while (!world.Exists<CurrentLevelStatusCleared>())
        {
            ClearRoom();
            WalkOut();
        }

        return this;
    }

    /// <summary>Kills the hero, as soon as it can be hurt, and steps until the level is lost.</summary>
    public TestGame LoseLevel()
    {
        StepUntil(() =>
        {
            Kill(hero);
            return world.Exists<CurrentLevelStatusGameOver>();
        });
        return this;
    }

    /// <summary>Lets go of the stick, gives the level up and steps until the menus are back.</summary>
    public void LeaveLevel()
    {
        LiftFinger();
        Run("exitLevel");
        StepUntil(() => inMenus);
    }
}
