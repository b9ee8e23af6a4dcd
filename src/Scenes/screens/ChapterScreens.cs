/*
 * Builds two full screens, one for a finished chapter's reward and one for prestige. Each is tied
 * to a condition component that decides when it is seen, and its button only runs a console
 * command. The texts start empty and are handed to components that fill them in.
 */
using Game.UI;
using static Engine.Alignment;

namespace Game.Scenes;

/// <summary>The end of a chapter, and the end of them all. Both come by themselves and go when their button is pressed.</summary>
public static class ChapterScreens
{
    /// <summary>
    /// Both sit one layer above the map, so they cover it.
    /// </summary>
    public static void AddTo(SceneObject root)
    {
        AddReward(root.AddScreen("chapter reward", Layer.Map + 1).ShownWhen<EnabledWithChapterRewardMenu>());
        AddPrestige(root.AddScreen("prestige", Layer.Map + 1).ShownWhen<EnabledWithPrestigeMenu>());
    }

    private static void AddReward(SceneObject screen)
    {
        screen.AddBackdrop();
        screen.AddRays(Theme.gold, 1700).At(0, 200);
        var card = screen.AddPanel().Sized(900, 1130).At(0, 20).PopsIn().ShrinksAway();
        var picture = card.AddElement("picture").Sized(800, 600).At(Top, 0, -490);
        // Kept in a variable because the SelectedChapterInfo below needs it as well as the two
        // texts.
        var backdrop = picture.Add(new SelectedChapterBackground { window = new(0, 0.3f, 1, 0.42f) });
        picture.AddSurface("frame").Stretched(-14).Tinted(Theme.ink);
        picture.AddRays(Color.white, 600);
        picture.AddIcon("icon_crate_level", 440).At(0, -30).PopsIn(0.25f).Wiggling(3, seconds: 1.4f);

        card.With(new SelectedChapterInfo
        {
            type = SelectedChapterInfoType.Complete,
            chapterNumberText = card.AddRibbon("", Hue.Green, 1020, 170).At(Top, 0, 10).Value(),
            chapterNameText = card.AddLabel("", 64, Theme.gold).AtMost(800).At(Top, 0, -120).Value(),
            selectedChapterBackground = backdrop,
        });
        // The stars pop in one after another, the middle at 0.3 s, the left at 0.4 s and the right
        // at 0.5 s.
        screen.AddIcon("icon_star", 230).At(0, 760).PopsIn(0.3f);
        screen.AddIcon("icon_star", 170).At(-200, 730).Turned(16).PopsIn(0.4f);
        screen.AddIcon("icon_star", 170).At(200, 730).Turned(-16).PopsIn(0.5f);
        screen.Entrance().Signal(0.2f, () => Sounds.Play("sfx_reward"));

        card.AddLabel("You have earned a crate!", color: Theme.muted).At(Bottom, 0, 274);
        // Nothing here hides the screen after the press; that is left to the condition set in
        // AddTo.
        card.AddButton("CLAIM", Hue.Gold, 560, 160).At(Bottom, 0, 136).Runs("claimNextChapterReward").Pulsing(0.03f);

        // Nothing follows the last chapter, even if one side of a fork is still to be played.
        var next = screen.AddElement("next").ShownWhen<DisabledWithAllChaptersComplete>().AddElement("unless last")
            .Author(new ChapterIndex((ushort)(ChapterWidgets.progression.chapters - 1)))
            .Author(new ChapterStates(ChapterState.Selected)).ShownWhen<DisabledWithChapterState>(initially: true)
            .AddColumn(0).At(0, -650).FadesIn(0.5f);
        // Here next is the innermost column. Its two parents carry one condition each, so it is
        // seen only when both allow it: not all chapters are complete, and the selected chapter is
        // not the last. With 10 chapters, the index tested is 9.
        next.With(new SelectedChapterInfo
        {
            type = SelectedChapterInfoType.Next,
            chapterNumberText = next.AddLabel("", color: Theme.muted).Value(),
            chapterNameText = next.AddLabel("", Theme.headingSize).Value(),
        });
    }

    /// <summary>
    /// The backdrop, rays and crown are added before the card, which therefore covers them where
    /// they overlap.
    /// </summary>
    private static void AddPrestige(SceneObject screen)
    {
        screen.AddBackdrop(Color.Hex(0x6527C2));
        screen.AddRays(Theme.gold, 1500).At(0, 560);
        screen.AddIcon("icon_crown", 420).At(0, 620).PopsIn(0.2f).Wiggling(3, seconds: 2.4f);
        screen.Entrance().Signal(0.2f, () => Sounds.Play("sfx_reward"));

        var card = screen.AddPanel().Sized(900, 860).At(0, -80).PopsIn().ShrinksAway();
        card.AddRibbon("ALL CHAPTERS CLEARED!", Hue.Purple, 1020, 170).At(Top, 0, 10);
        card.AddLabel("Prestige level", color: Theme.muted).At(Top, 0, -120);
        var ranks = card.AddRow(40).At(Top, 0, -250);
        ranks.AddPanel(Hue.Indigo).Sized(170, 170).AddValue("", 96).Stretched(20, 26, 20, 10).Shows<PrestigeLevelText>();
        ranks.AddIcon("arrow_right", 100);
        // Pulsing comes before AddValue, so it moves the whole tile with its number; after it,
        // only the number would pulse.
        ranks.AddPanel(Hue.Gold).Sized(170, 170).Pulsing().AddValue("", 96).Stretched(20, 26, 20, 10)
            .Shows<PrestigeLevelNextText>();

        (string icon, string text)[] terms =
        [
            ("icon_map", "Start again from Chapter 1"),
            ("icon_zombie", "Tougher zombies, more coins"),
            ("icon_weapons", "You keep all that you own"),
        ];
        var list = card.AddColumn(14).At(Bottom, 0, 260);
        // Three rows of 124 with gaps of 14 take 400 of the card's 860 units. A fourth would need
        // 538, so the card or the list would have to be laid out anew.
        foreach (var (icon, text) in terms)
        {
            var term = list.AddInset().Sized(810, 124);
            term.AddIcon(icon, 96).At(Left, 70, 2);
            term.AddLabel(text, 40).AtMost(650).Pinned(Left, 136, 2);
        }

        screen.AddButton("PRESTIGE", Hue.Gold, 680, 180, "icon_crown").At(0, -660).Runs("prestige").Pulsing(0.03f);
    }
}
