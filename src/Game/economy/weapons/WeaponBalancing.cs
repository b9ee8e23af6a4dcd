using static System.FormattableString;

namespace Game;

/// <summary>A designer's calculator: logs a sheet of weapon and talent figures when its object starts.</summary>
public sealed class WeaponBalancing : Behaviour
{
    public float[] weaponFireRates = [];
    public int targetLevels;
    public float targetMinutes;
    public int firstWeaponUnlockLevel;
    public float coinsPerMinute;

    /// <summary>A designer's note: no figure depends on it.</summary>
    public float averageMinutesPerRoom;

    /// <summary>The seconds that the first weapon takes to kill a zombie when it is new.</summary>
    public float startWeaponTTK;

    /// <summary>How much longer each further weapon takes when it is new.</summary>
    public float startWeaponTTKIncrement;

    /// <summary>How much longer a weapon takes by the time that the next one arrives.</summary>
    public float weaponTTKIncrement;
    public float baseZombieHealth;

    /// <summary>The health that a zombie gains with each level.</summary>
    public float zombieHealthIncrement;
    public float weaponUpgradesPerLevel;
    public float weaponUpgradeCostIncrement;

    public int talents;
    public int damageTalents;
    public float totalTalentDamagePercentage;
    public int talentLevels;
    public float totalTalentsCost;
    public float talentUpgradeCostIncrement;

    public bool fullLog;

    protected override void OnStart()
    {
        for (var weapon = 0; weapon < weaponFireRates.Length; weapon++)
            LogWeapon(weapon);

        var costs = EvenSeries.SummingTo(totalTalentsCost, talentLevels * talents, talentUpgradeCostIncrement);
        Line("Base Talent Cost: ", costs.first);
        Line("Final Talent Cost: ", costs.last);
        Line("Talent Damage Percentage Per Level: ", totalTalentDamagePercentage / (talentLevels * damageTalents));
        Line("Cost Per Talent Damage Percentage Point: ", totalTalentsCost / totalTalentDamagePercentage);
    }

    private static void Line(string label, float value) => Log.Info(Invariant($"{label}{value:0.##}"));

    private void Detail(string label, float value)
    {
        if (fullLog)
            Line(label, value);
    }

    // The unlocks grow geometrically from the first to the target, and fall on the last level of a ten.
    private int UnlockLevel(int weapon)
    {
        var count = weaponFireRates.Length;
        var growth = Math.Pow((double)targetLevels / firstWeaponUnlockLevel, 1.0 / Math.Max(1, count - 1));
        return weapon == 0 ? 0 : 10 * (int)Math.Round(targetLevels * Math.Pow(growth, weapon - count) / 10) - 1;
    }

    private void LogWeapon(int weapon)
    {
        var (startLevel, endLevel) = (UnlockLevel(weapon), UnlockLevel(weapon + 1));
        var minutes = (endLevel - startLevel) * targetMinutes / targetLevels;
        var startTTK = startWeaponTTK + startWeaponTTKIncrement * weapon;
        var endTTK = startTTK + weaponTTKIncrement;
        var startHealth = baseZombieHealth + zombieHealthIncrement * startLevel;
        var endHealth = baseZombieHealth + zombieHealthIncrement * endLevel;
        var (startDPS, endDPS) = (startHealth / startTTK, endHealth / endTTK);
        var (startDamage, endDamage) = (startDPS / weaponFireRates[weapon], endDPS / weaponFireRates[weapon]);
        var upgrades = (endLevel - startLevel) * weaponUpgradesPerLevel;
        var percentPerUpgrade = (endDamage / startDamage - 1) * 100 / upgrades;
        var costs = EvenSeries.SummingTo(minutes * coinsPerMinute, upgrades, weaponUpgradeCostIncrement);

        Line("WEAPON ", weapon);
        Line("Start Level: ", startLevel);
        Line("End Level: ", endLevel);
        Detail("Minutes to Unlock: ", minutes);
        Detail("Start Weapon TTK: ", startTTK);
        Detail("End Weapon TTK: ", endTTK);
        Detail("Start Zombie Health: ", startHealth);
        Detail("End Zombie Health: ", endHealth);
        Detail("Start Weapon DPS: ", startDPS);
        Detail("End Weapon DPS: ", endDPS);
        Line("Start Weapon Damage: ", startDamage);
        Detail("End Weapon Damage: ", endDamage);
        Detail("DPS Per Upgrade: ", (endDPS - startDPS) / upgrades);
        Line("Damage Per Upgrade: ", (endDamage - startDamage) / upgrades);
        Detail("Total Upgrade Cost: ", costs.total);
        Line("Base Cost: ", costs.first);
        Detail("Final Cost: ", costs.last);
        Detail("Percent Damage Per Upgrade: ", percentPerUpgrade);
        Detail("Cost Per Percent Damage Upgrade: ", costs.total / upgrades / percentPerUpgrade);
    }
}
