/*
 * Shows the state of the level being played: level and room numbers, coins, equipment charge,
 * active powerups, and the rewards at its end. Nearly all of these systems read a singleton into a
 * number, and the base class writes it to the tagged labels or images when it changes. Indices
 * count from 0 and are raised by one for display. The powerup systems first find the entity with
 * the powerup's marker and then read ActivePowerup from it. LevelProgressFill is the exception
 * with logic of its own, as it animates the bar during a room's fade.
 */
namespace Game.UI;

public struct LevelNumberText : IComponent;
[Requires<CurrentLevel>]
public sealed class LevelNumberTextUpdateSystem : TextIntUpdateSystem<LevelNumberText>
{
    /// <summary>
    /// Index 0 reads "LEVEL 1".
    /// </summary>
    protected override int _value => Singleton<CurrentLevel>().chapterLevelIndex + 1;
    protected override string Format(int value) => $"LEVEL {value}";
}

/// <summary>There is no roulette mode to count the levels of.</summary>
public struct RandomLevelNumberText : IComponent;
[Requires<LevelProgress>, Requires<LevelProgression>]
public sealed class RandomLevelNumberTextUpdateSystem : TextIntUpdateSystem<RandomLevelNumberText>
{
    /// <summary>
    /// The key stays the same, so a label gets "Roulette Mode Level 0" once and is not formatted
    /// anew when progress changes.
    /// </summary>
    protected override int _value => 0;
    protected override string Format(int value) => $"Roulette Mode Level {value}";
}

public struct RoomNumberText : IComponent;
[Requires<CurrentLevelProgress>, Requires<CurrentLevel>]
public sealed class RoomNumberTextUpdateSystem : TextIntUpdateSystem<RoomNumberText>
{
    protected override int _value => Singleton<CurrentLevelProgress>().roomIndex + 1;
    /// <summary>
    /// The room count is part of the text, so it belongs in the key: a level with another count
    /// rewrites the label even at the same room number.
    /// </summary>
    protected override int _wording => Singleton<CurrentLevel>().rooms;
    protected override string Format(int value) => $"ROOM {value}/{_wording}";
}

public struct LevelProgressFill : IComponent;
[Requires<CurrentLevelProgress>]
public sealed class LevelProgressFillUpdateSystem : FillUpdateSystem<LevelProgressFill>
{
    /// <summary>The bar grows during the first third of a room's fade.</summary>
    private const float _growthRate = 3;

    /// <summary>
    /// During the exit the bar keeps its last amount, whatever happens to the room index meanwhile.
    /// </summary>
    protected override bool _isHeld => Exists<CurrentLevelStatusExitingRoom>();

    protected override float _value
    {
        get
        {
            // Both are taken as floats so that the division at the end keeps its fraction.
            float room = Singleton<CurrentLevelProgress>().roomIndex, rooms = Singleton<CurrentLevel>().rooms;
            // Outside an entering fade the bar stands at its full amount for the room.
            var grown = 1f;
            // The duration test prevents a division by zero. With a duration of 6 and 5 remaining,
            // a sixth of the fade has passed and grown is 0.5; from a third onwards Min holds it
            // at 1.
            if (Exists<CurrentLevelStatusEnteringRoom>()
                && TryGetSingleton(out CurrentLevelStatusTransition fade) && fade.duration > 0)
                grown = MathF.Min(1, (1 - fade.timeRemaining / fade.duration) * _growthRate);
            // The bar grows from the previous room's amount to this one's: index 2 of 10 rooms,
            // half grown, gives 2.5 / 10 = 0.25. For index 0, Max makes both ends 1, so the first
            // room shows its share at once without growing.
            return float.Lerp(MathF.Max(room, 1), room + 1, grown) / rooms;
        }
    }
}

public struct CurrentLevelCoinsText : IComponent;
[Requires<CurrentLevelWallet>]
public sealed class CurrentLevelCoinsTextUpdateSystem : TextIntUpdateSystem<CurrentLevelCoinsText>
{
    protected override int _value => Singleton<CurrentLevelWallet>().collectedCoins;
}

public struct PlayerEquipmentChargeText : IComponent;
[Requires<CharacterCollection>, Requires<SelectedCharacter>, Requires<PlayerEquipment>, Requires<PlayerEquipmentCharge>]
public sealed class PlayerEquipmentChargeTextUpdateSystem : TextIntUpdateSystem<PlayerEquipmentChargeText>
{
    /// <summary>
    /// The flag becomes 1 or 0 to fit the key, and Format tests for that 1.
    /// </summary>
    protected override int _value => Singleton<PlayerEquipmentCharge>().isCharged ? 1 : 0;
    /// <summary>
    /// The uncharged text names the hero's equipment, so the selected hero must be in the key for a
    /// new selection to rewrite it.
    /// </summary>
    protected override int _wording => Singleton<SelectedCharacter>().index;
    protected override string Format(int value) => value == 1 ? "Release To Use" : $"{this.Hero(_wording).equipmentName}\nCharge";
}

public struct PlayerEquipmentFill : IComponent;
[Requires<PlayerEquipmentCharge>]
public sealed class PlayerEquipmentFillUpdateSystem : FillUpdateSystem<PlayerEquipmentFill>
{
    /// <summary>
    /// The cast keeps the fraction: 3 zombies killed of 12 required fill a quarter of the bar.
    /// </summary>
    protected override float _value =>
        (float)Singleton<PlayerEquipmentCharge>().killedZombies / Singleton<PlayerEquipmentCharge>().requiredZombies;
}

public struct ActivePowerupDoubleFireRateTimeRemainingText : IComponent;
[Requires<ActivePowerupDoubleFireRate>]
public sealed class ActivePowerupDoubleFireRateTimeRemainingTextUpdateSystem
    : TextIntUpdateSystem<ActivePowerupDoubleFireRateTimeRemainingText>
{
    /// <summary>
    /// Rounding keeps the key steady between whole seconds, so the text is not formatted each
    /// frame: 4.6 seconds left reads "5s".
    /// </summary>
    protected override int _value =>
        Maths.RoundToInt(world.Get<ActivePowerup>(SingletonEntity<ActivePowerupDoubleFireRate>()).timeRemaining);

    protected override string Format(int value) => $"{Plain(value)}s";
}

public struct ActivePowerupDoubleFireRateTimeRemainingFill : IComponent;
[Requires<ActivePowerupDoubleFireRate>]
public sealed class ActivePowerupDoubleFireRateTimeRemainingFillUpdateSystem
    : FillUpdateSystem<ActivePowerupDoubleFireRateTimeRemainingFill>
{
    /// <summary>
    /// The fraction is not rounded to seconds, so the bar can move between two changes of the
    /// label.
    /// </summary>
    protected override float _value => world.Get<ActivePowerup>(SingletonEntity<ActivePowerupDoubleFireRate>()).remainingFraction;
}

public struct ActivePowerupSlowZombiesTimeRemainingText : IComponent;
[Requires<ActivePowerupSlowZombies>]
public sealed class ActivePowerupSlowZombiesTimeRemainingTextUpdateSystem
    : TextIntUpdateSystem<ActivePowerupSlowZombiesTimeRemainingText>
{
    /// <summary>
    /// ActivePowerup does not say which powerup it belongs to, so the marker's entity is found
    /// first.
    /// </summary>
    protected override int _value =>
        Maths.RoundToInt(world.Get<ActivePowerup>(SingletonEntity<ActivePowerupSlowZombies>()).timeRemaining);

    protected override string Format(int value) => $"{Plain(value)}s";
}

public struct ActivePowerupSlowZombiesTimeRemainingFill : IComponent;
[Requires<ActivePowerupSlowZombies>]
public sealed class ActivePowerupSlowZombieTimeRemainingFillUpdateSystem
    : FillUpdateSystem<ActivePowerupSlowZombiesTimeRemainingFill>
{
    protected override float _value => world.Get<ActivePowerup>(SingletonEntity<ActivePowerupSlowZombies>()).remainingFraction;
}

public struct CurrentLevelCoinsRecapText : IComponent;
[Requires<CurrentLevelCoinReward>]
public sealed class CurrentLevelCoinsRecapTextUpdateSystem : TextIntUpdateSystem<CurrentLevelCoinsRecapText>
{
    protected override int _value => Singleton<CurrentLevelCoinReward>().coins;
}

public struct CurrentLevelCoinsDoubledText : IComponent;
[Requires<CurrentLevelCoinReward>]
public sealed class CurrentLevelCoinsDoubledTextUpdateSystem : TextIntUpdateSystem<CurrentLevelCoinsDoubledText>
{
    /// <summary>
    /// Doubles the same reward that the recap label shows: 150 coins read 300 here.
    /// </summary>
    protected override int _value => 2 * Singleton<CurrentLevelCoinReward>().coins;
}

public struct CurrentLevelCharacterXPRecapText : IComponent;
[Requires<CurrentLevelStatusCleared>]
public sealed class CurrentLevelCharacterXPRecapTextUpdateSystem : TextIntUpdateSystem<CurrentLevelCharacterXPRecapText>
{
    /// <summary>
    /// The XP is held by the cleared status itself, so there is nothing to show until that status
    /// exists.
    /// </summary>
    protected override int _value => Singleton<CurrentLevelStatusCleared>().characterXP;
}

public struct ContinueCostText : IComponent;
[Requires<LevelProgression>]
public sealed class ContinueCostTextUpdateSystem : TextIntUpdateSystem<ContinueCostText>
{
    protected override int _value => Singleton<LevelProgression>().continueCost;
}

/// <summary>Nothing writes it: the element keeps the text that it was built with.</summary>
public struct CoinRewardText : IComponent;
