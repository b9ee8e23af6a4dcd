namespace Game.Scenes;

/// <summary>The colours that buttons, bars, ribbons and panels are painted in.</summary>
public enum Hue { Green, Gold, Blue, Red, Purple, Indigo, Grey }

/// <summary>The order of screens, from back to front. The game's camera is at 0.</summary>
public enum Layer
{
    Backdrop = -10,
    Level = 10,
    Menu = 20,
    Result = 30,
    Bars = 40,
    Tutorial = 45,
    Map = 47,
    Popup = 50,
    Fade = 65,
    Crate = 70,
    Options = 80,
    Ad = 100,
    Intro = 110,
}

/// <summary>A currency's icon and the colour of its amounts.</summary>
public sealed record Currency(string icon, Color color)
{
    public static readonly Currency coins = new("icon_coin", Theme.gold);
    public static readonly Currency gems = new("icon_gem", Theme.pink);
    public static readonly Currency xp = new("icon_xp", Theme.sky);
}

/// <summary>The look that all screens share. Lengths are units of the 1080 × 1920 panel.</summary>
public static class Theme
{
    public const float headingSize = 56;
    public const float bodySize = 42;
    public const float smallSize = 32;

    public const float topBarHeight = 140;
    public const float tabBarHeight = 200;

    public static readonly Color ink = Color.Hex(0x161230);
    public static readonly Color night = Color.Hex(0x221E4F);
    public static readonly Color indigo = Color.Hex(0x4B49A3);
    public static readonly Color muted = Color.Hex(0xC3C6F7);
    public static readonly Color gold = Color.Hex(0xFFDD55);
    public static readonly Color pink = Color.Hex(0xFF9BE3);
    public static readonly Color sky = Color.Hex(0x8FDFFF);
    public static readonly Color lime = Color.Hex(0xB4F455);
    public static readonly Color danger = Color.Hex(0xFF5A6E);
    public static readonly Color blood = Color.Hex(0xFF2038);
    public static readonly Color dim = Color.Hex(0x0E0B24, 0.8f);

    public static readonly Color common = Color.Hex(0x6FCBFF);
    public static readonly Color rare = Color.Hex(0xFFB04D);
    public static readonly Color epic = Color.Hex(0xCE8FFF);

    public static Sprite Sprite(string name) => Host.current.content.Load<Sprite>(name);

    /// <summary>The name of a surface in a hue, such as <c>button_green</c>.</summary>
    public static string Painted(string surface, Hue hue) => $"{surface}_{hue.ToString().ToLowerInvariant()}";

    public static Color Faded(this Color color, float alpha) => color with { a = alpha };
}
