using static Game.CurrentLevelStatusTransitionType;

namespace Game;

/// <summary>
/// Every change of the level's status. It never updates: the systems of the single states and the level commands call it.
/// A new status exists from the start of the next frame, and an operation that does not fit the present one does nothing.
/// </summary>
[Requires<LevelProgression>, Requires<LevelProgress>, Requires<Buffer<ChapterProgress>>, Requires<SelectedChapter>]
[Requires<CharacterCollection>, Requires<SelectedCharacter>, Requires<Wallet>]
public sealed partial class CurrentLevelStatusUpdateSystem : EntitySystem
{
    /// <summary>What a cleared level pays besides its coins and experience; the cleared screen shows it.</summary>
    public const int gemsPerClearedLevel = 1;

    private const float _enterLevelDuration = 0.5f;
    private const float _enterRoomDuration = 0.5f;
    private const float _exitRoomDuration = 0.5f;
    private const float _exitLevelDuration = 0.5f;

    /// <summary>
    /// What has been done to the level in this frame. A new status exists only from the next frame, and until then these hold
    /// the old one, still in sight, against what would follow from it.
    /// </summary>
    [Flags]
    private enum FrameChanges
    {
        None = 0,

        /// <summary>The status has been replaced: its own system, the room builder and a continue leave it alone.</summary>
        Status = 1,

        /// <summary>A level has been started, and a second start would count it twice.</summary>
        LevelStart = 2,

        /// <summary>A continue has been paid for, and no other button of the same screen undoes it.</summary>
        PaidContinue = 4,
    }

    private (int frame, FrameChanges changes) _thisFrame = (-1, FrameChanges.None);

    /// <summary>The status that can be seen has already been replaced, and nothing more should follow from it.</summary>
    public bool isChanging => HasDoneThisFrame(FrameChanges.Status);

    private Commands _commands => CommandsAt<StartOfFramePoint>();
    private float _now => (float)host.time;
    private int _roomIndex => Singleton<CurrentLevelProgress>().roomIndex;
    private int _collectedCoins => Singleton<CurrentLevelWallet>().collectedCoins;
    private string _heroName => Singleton<CharacterCollection>().blob.GetSelectedCharacter(this).name;

    public void CreateCurrentLevel(Chapter chapter, int chapterLevelIndex, CurrentLevelType type)
    {
        var level = chapter.levels[chapterLevelIndex];
        var prestigeOffset = Singleton<LevelProgress>().prestigeLevel * Singleton<LevelProgression>().totalLevels;

        _commands.DestroyAll<CurrentLevel>();
        var entity = _commands.Create(new CurrentLevel
        {
            type = type,
            levelStartTime = _now,
            chapterIndex = chapter.index,
            chapterLevelIndex = chapterLevelIndex,
            levelIndex = chapterLevelIndex + prestigeOffset + chapter.levelStartIndex,
            rooms = level.roomPrefabs.Length,
        });
        _commands.Add<CurrentLevelProgress>(entity);
        _commands.Add<CurrentLevelWallet>(entity);
        if (level.isBoss)
            _commands.Add<CurrentLevelBoss>(entity);

        if (Exists<CurrentRoom>())
            SetTimedStatus(new CurrentLevelStatusExitingLevel(), _exitLevelDuration, ToGame);
        else
            SetTimedStatus(new CurrentLevelStatusEnteringLevel(), _enterLevelDuration, FromMenu);
    }

    public void EnterCurrentLevel() => SetTimedStatus(new CurrentLevelStatusEnteringLevel(), _enterLevelDuration, FromGame);

    public void WaitInCurrentLevelRoom()
    {
        if (Exists<CurrentLevel>())
            SetStatus(new CurrentLevelStatusWaiting());
    }

    public void PlayCurrentLevelRoom()
    {
        if (Exists<CurrentLevel>())
            SetStatus(new CurrentLevelStatusPlaying { startTime = _now });
    }

    public void CompleteCurrentLevelRoom()
    {
        if (Exists<CurrentRoom>() && Exists<CurrentLevelStatusPlaying>())
            SetStatus(new CurrentLevelStatusRoomComplete { completionTime = _now });
    }

    public void ExitCurrentLevelRoom()
    {
        if (!Exists<CurrentLevel>() || !Exists<CurrentRoom>())
            return;

        _commands.DestroyAll<PlayerAvatarLink>();
        Analytics.OnRoomComplete(LevelParameters());
        if (_roomIndex < Singleton<CurrentLevel>().rooms - 1)
        {
            SetTimedStatus(new CurrentLevelStatusExitingRoom(), _exitRoomDuration, ToGame);
            return;
        }

        ReviewPrompt.PrepareReviewPrompt(Singleton<LevelProgression>().blob.GetMaxUnlockedLevel(this));
        FinishCurrentLevelCleared();
    }

    public void EnterCurrentLevelRoom()
    {
        if (!Exists<CurrentLevel>())
            return;

        Analytics.OnRoomStart(Analytics.CreateParameters(this), _roomIndex, _heroName);
        SetTimedStatus(new CurrentLevelStatusEnteringRoom(), _enterRoomDuration, FromGame);
    }

    public void DestroyCurrentLevelRoom()
    {
        _commands.DestroyAll<DestroyWithLevelRoom>();
        _commands.DestroyAll<CurrentRoom>();
    }

    /// <summary>Advances the chapter. The reward is paid when the level is left.</summary>
    public void FinishCurrentLevelCleared()
    {
        if (!Exists<CurrentLevel>() || !CurrentLevelStatus.IsInPlay(world))
            return;

        var (level, progression) = (Singleton<CurrentLevel>(), Singleton<LevelProgression>());
        var characterXP = host.random.NextInt(progression.minCharacterXPReward, progression.maxCharacterXPReward + 1);
        Analytics.OnLevelComplete(
            LevelParameters() with { roomNumber = level.rooms - 1, earnedGems = gemsPerClearedLevel, earnedXP = characterXP });

        // A cheat may have moved the chapter on since the level began, and one more would then take it past its end.
        ref var chapter = ref SingletonBuffer<ChapterProgress>()[level.chapterIndex];
        if (level.type == CurrentLevelType.Map && chapter.levelIndex == level.chapterLevelIndex)
            chapter.levelIndex++;
        Finish(new CurrentLevelStatusCleared { characterXP = characterXP });
    }

    public void FinishCurrentLevelGameOver()
    {
        if (!Exists<CurrentLevel>() || !CurrentLevelStatus.IsInPlay(world))
            return;

        Analytics.OnLevelFailed(LevelParameters(), _heroName);
        var showTutorialArrow = !GameSaveData.shownWeaponsTutorialArrow && CanUpgradeAnyWeapon();
        if (showTutorialArrow)
            GameSaveData.shownWeaponsTutorialArrow = true;
        Finish(new CurrentLevelStatusGameOver { showTutorialArrow = showTutorialArrow });
    }

    protected override void OnCreate() => enabled = false;

    protected override void Update() { }

    private bool HasDoneThisFrame(FrameChanges changes) => _thisFrame.frame == host.frame && (_thisFrame.changes & changes) != 0;

    private void MarkThisFrame(FrameChanges change) =>
        _thisFrame = (host.frame, (_thisFrame.frame == host.frame ? _thisFrame.changes : FrameChanges.None) | change);

    /// <summary>Of several in one frame, the last holds.</summary>
    private Entity SetStatus<TState>(TState state) where TState : struct, IComponent
    {
        MarkThisFrame(FrameChanges.Status);
        _commands.DestroyAll<CurrentLevelStatus>();
        var status = _commands.Create(state);
        _commands.Add<CurrentLevelStatus>(status);
        return status;
    }

    private void SetTimedStatus<TState>(TState state, float duration, CurrentLevelStatusTransitionType type)
        where TState : struct, IComponent =>
        _commands.Add(
            SetStatus(state), new CurrentLevelStatusTransition { duration = duration, timeRemaining = duration, type = type });

    private void Finish<TState>(TState outcome) where TState : struct, IComponent
    {
        _commands.Add(SetStatus(outcome), new CurrentLevelCoinReward { coins = _collectedCoins });
        ActivePowerup.EndAll(_commands);
    }

    private CurrentLevelAnalyticsParameters LevelParameters() => new(
        Analytics.CreateParameters(this), _roomIndex, _collectedCoins, earnedGems: 0, earnedXP: 0,
        _now - Singleton<CurrentLevel>().levelStartTime);

    private bool CanUpgradeAnyWeapon()
    {
        var (progress, coins) = (SingletonBuffer<WeaponUpgradeProgress>(), Singleton<Wallet>().coins);
        return Singleton<WeaponCollection>().blob.weapons
            .Where((weapon, index) => weapon.GetCanUpgrade(progress[index], coins)).Any();
    }
}
