using Game.UI;
using static Engine.Alignment;

namespace Game.Scenes;

/// <summary>What the store and the offer popups are put together from.</summary>
internal static class StoreWidgets
{
    /// <summary>No money changes hands: this is the price of whatever is not sold for the game's own currencies.</summary>
    public const string claimCaption = "CLAIM";

    public const float tileWidth = 328, gap = 20;

    private const float _packHeight = 480;
    private const int _gemPackPictures = 6;

    /// <summary>A painted panel with rays that spread from a point, measured from its middle.</summary>
    public static SceneObject AddShowcase(this SceneObject parent, Hue hue, float width, float height, Vector2 light, float reach)
    {
        var panel = parent.AddPanel(hue).Sized(width, height);
        var face = panel.AddElement("face").Stretched(10, 20, 10, 10).With(new RectMask());
        face.AddTiles("pattern").Tinted(Theme.ink.Faded(0.05f));
        face.AddRays(Color.white.Faded(0.8f), reach).At(light.X, light.Y);
        return panel;
    }

    /// <summary>An upright card for one of the store's goods: a title over a picture, with room for a button below.</summary>
    public static SceneObject AddTile(
        this SceneObject parent, string title, string picture, Hue hue, float width = tileWidth, float height = _packHeight)
    {
        const float pictureDepth = 216;
        var tile = parent.AddShowcase(hue, width, height, new(0, height / 2 - pictureDepth), width * 1.4f).Named(title);
        tile.AddIcon(picture, 240).At(Top, 0, -pictureDepth);
        tile.AddLabel(title, 44).AtMost(width - 48).At(Top, 0, -52);
        return tile;
    }

    /// <summary>A tile whose title is an amount of a currency.</summary>
    public static SceneObject AddPack(this SceneObject parent, Currency currency, int amount, string picture, Hue hue)
    {
        var tile = parent.AddTile("", picture, hue).Named(picture);
        tile.AddAmount(currency.icon, $"{amount:n0}", 50).At(Top, 0, -54);
        return tile;
    }

    public static SceneObject AddTilePrice(this SceneObject tile, string gems) =>
        tile.AddPriceButton(Currency.gems, gems, width: tileWidth - 48, height: 112).At(Bottom, 0, 86);

    public static SceneObject AddTileClaim(this SceneObject tile, string line, float width = tileWidth - 48) =>
        tile.AddButton(claimCaption, Hue.Green, width, 112).At(Bottom, 0, 86).Runs(line);

    /// <param name="then">A command line to run after a pack is claimed.</param>
    public static SceneObject AddGemPacks(this SceneObject parent, string? then = null)
    {
        var grid = parent.AddGrid(3, tileWidth, _packHeight, gap);
        foreach (var (index, pack) in Offers.packs.gemPacks.Index())
        {
            var picture = $"pack_gems_{Math.Min(index, _gemPackPictures - 1)}";
            var claim = grid.AddPack(Currency.gems, pack.gems, picture, Hue.Purple).AddTileClaim($"giveGemPack {index}");
            if (then is not null)
                claim.Runs(then);
        }

        return grid;
    }

    /// <summary>A row of hollows that share a width, one for each prize. A hollow's value is its amount.</summary>
    public static SceneObject AddPrizes(this SceneObject parent, Prize[] prizes, float width, float height)
    {
        var spacing = height * 0.06f;
        var share = (width + spacing) / prizes.Length - spacing;
        var row = parent.AddRow(spacing);
        foreach (var prize in prizes)
        {
            var hollow = row.AddInset().Named(prize.caption).Sized(share, height);
            if (prizes.Length == 1)
            {
                var line = hollow.AddRow(spacing * 2);
                line.AddIcon(prize.icon, height * 0.72f);
                line.AddValue(prize.amount, height * 0.46f, prize.color);
                continue;
            }

            hollow.AddGlow(prize.color.Faded(0.4f), height * 0.8f);
            hollow.AddIcon(prize.icon, height * 0.55f).At(0, height * 0.02f);
            hollow.AddLabel(prize.caption, height * 0.135f).AtMost(share - 20).At(Top, 0, -height * 0.12f);
            hollow.AddValue(prize.amount, height * 0.2f, prize.color).AtMost(share - 20).At(Bottom, 0, height * 0.145f);
        }

        return row;
    }

    public static SceneObject AddTimer(this SceneObject parent, float width, float height = 72) =>
        parent.AddPill("icon_clock", "", width, height).Named("timer");

    /// <summary>Keeps it away from a new player until the tutorial has had its own say about offers.</summary>
    public static SceneObject ShownAfterFirstLessons(this SceneObject element)
    {
        const TutorialStep lateSteps =
            TutorialStep.ShowingOffer | TutorialStep.GoToFourthIntroLevel | TutorialStep.FourthIntroLevel | TutorialStep.Complete;
        return element.Author(new TutorialSteps(~lateSteps)).ShownWhen<DisabledWithTutorialSteps>(initially: true);
    }
}
