using Game.UI;

namespace Game;

/// <summary>
/// Acts on the level as its status shows it, and so rests in a frame whose commands have already replaced that status: they
/// may have taken the level away, or put another in its place that must not inherit what follows from this one.
/// </summary>
public abstract class LevelStatusFollowerSystem : EntitySystem
{
    protected sealed override void Update()
    {
        var status = host.GetSystem<CurrentLevelStatusUpdateSystem>();
        if (!status.isChanging)
            Update(status);
    }

    protected abstract void Update(CurrentLevelStatusUpdateSystem status);
}

/// <summary>Decides, each frame while the level is in one state, whether it moves on.</summary>
public abstract class LevelStateSystem<TState> : LevelStatusFollowerSystem where TState : struct, IComponent
{
    protected sealed override void Update(CurrentLevelStatusUpdateSystem status)
    {
        if (TryGetSingleton(out TState state))
            Update(status, state);
    }

    protected abstract void Update(CurrentLevelStatusUpdateSystem status, TState state);
}

/// <summary>A state that lasts as long as its fade.</summary>
public abstract class TimedLevelStateSystem<TState> : LevelStateSystem<TState> where TState : struct, IComponent
{
    protected sealed override void Update(CurrentLevelStatusUpdateSystem status, TState state)
    {
        ref var transition = ref Singleton<CurrentLevelStatusTransition>();
        transition.timeRemaining -= deltaTime;
        if (transition.timeRemaining <= 0)
            OnElapsed(status, state);
    }

    protected abstract void OnElapsed(CurrentLevelStatusUpdateSystem status, TState state);
}

public sealed class CurrentLevelStatusEnteringLevelUpdateSystem : TimedLevelStateSystem<CurrentLevelStatusEnteringLevel>
{
    protected override void OnElapsed(CurrentLevelStatusUpdateSystem status, CurrentLevelStatusEnteringLevel state) =>
        status.WaitInCurrentLevelRoom();
}

[Requires<PlayerInput>]
public sealed class CurrentLevelStatusWaitingUpdateSystem : LevelStateSystem<CurrentLevelStatusWaiting>
{
    protected override void Update(CurrentLevelStatusUpdateSystem status, CurrentLevelStatusWaiting state)
    {
        if (Singleton<PlayerInput>().input.LengthSquared() > 0)
            status.PlayCurrentLevelRoom();
    }
}

public sealed class CurrentLevelStatusPlayingUpdateSystem : LevelStateSystem<CurrentLevelStatusPlaying>
{
    protected override void Update(CurrentLevelStatusUpdateSystem status, CurrentLevelStatusPlaying state)
    {
        if (!Any<Zombie>() && !Any<ZombieSpawnCapsule>())
            status.CompleteCurrentLevelRoom();

        // Last, so that a hero who falls with the last zombie has lost.
        if (!Exists<Player>())
            status.FinishCurrentLevelGameOver();
    }
}

/// <summary>Opens the doors and waits for the hero to walk through.</summary>
[After<PhysicsSystemGroup>, Before<TransformSystemGroup>, Requires<CurrentRoom>]
public sealed class CurrentLevelStatusRoomCompleteUpdateSystem : LevelStateSystem<CurrentLevelStatusRoomComplete>
{
    private const float _exitHalfWidth = 1;
    private const float _exitDepth = 0.25f;

    protected override void Update(CurrentLevelStatusUpdateSystem status, CurrentLevelStatusRoomComplete state)
    {
        Query<Translation, Rotation, LevelRoomDoor>().ForEachParallel((float)host.time - state.completionTime, OpenDoor);

        if (!Exists<Player>())
            status.FinishCurrentLevelGameOver();
        else if (IsInExit(Player.PositionIn(world)))
            status.ExitCurrentLevelRoom();
    }

    // Each frame closes a growing share of the way that is left, so the door starts gently and ends exactly open.
    private static void OpenDoor(
        float seconds, Row row, ref Translation translation, ref Rotation rotation, ref LevelRoomDoor door)
    {
        var share = MathF.Pow(MathF.Min(seconds / door.openDuration, 1), 2);
        translation.value = Vector3.Lerp(translation.value, door.openPosition, share) with { Z = translation.value.Z };
        rotation.value = Quaternion.Slerp(rotation.value, Maths.EulerDegrees(door.openRotation), share);
    }

    private bool IsInExit(Vector2 position) =>
        MathF.Abs(position.X) <= _exitHalfWidth && position.Y >= Singleton<CurrentRoom>().dimensions.max.y + _exitDepth;
}

[Requires<CurrentLevelProgress>]
public sealed class CurrentLevelStatusExitingRoomUpdateSystem : TimedLevelStateSystem<CurrentLevelStatusExitingRoom>
{
    protected override void OnElapsed(CurrentLevelStatusUpdateSystem status, CurrentLevelStatusExitingRoom state)
    {
        status.DestroyCurrentLevelRoom();
        Singleton<CurrentLevelProgress>().roomIndex++;
        status.EnterCurrentLevelRoom();
    }
}

public sealed class CurrentLevelStatusEnteringRoomUpdateSystem : TimedLevelStateSystem<CurrentLevelStatusEnteringRoom>
{
    protected override void OnElapsed(CurrentLevelStatusUpdateSystem status, CurrentLevelStatusEnteringRoom state) =>
        status.PlayCurrentLevelRoom();
}

/// <summary>Leads to the menus, or into the level that was asked for in this one's place.</summary>
public sealed class CurrentLevelStatusExitingLevelUpdateSystem : TimedLevelStateSystem<CurrentLevelStatusExitingLevel>
{
    protected override void OnElapsed(CurrentLevelStatusUpdateSystem status, CurrentLevelStatusExitingLevel state)
    {
        status.DestroyCurrentLevelRoom();

        // The hero may have taken a powerup during the fade, which must not follow it into the menus or the next level.
        var commands = CommandsAt<StartOfFramePoint>();
        ActivePowerup.EndAll(commands);
        if (Exists<CurrentLevel>())
        {
            status.EnterCurrentLevel();
            return;
        }

        commands.DestroyAll<CurrentLevelStatus>();
        if (state.toWeapons)
            this.OpenTab<WeaponsMenu>();
    }
}
