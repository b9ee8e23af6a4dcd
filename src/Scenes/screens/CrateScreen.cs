/*
 * Builds the crate opening and wires its parts into one CrateOpenSequence, which holds the
 * references and receives the taps. Drawing goes in four steps up from Layer.Crate: backdrop and
 * light, the chest's camera, the contents, and the icons that fly to the wallet. The entrance
 * timelines drop and open the chest and reveal the tiles, while the collect timeline empties the
 * shelf and streams the icons. AddStage, AddContents and AddBalance fill in or read fields of the
 * sequence, so the order of the calls in AddTo matters.
 */
using Game.UI;
using static Engine.Alignment;
using static Game.EasingFunctionType;
using static Game.TweenDirection;

namespace Game.Scenes;

/// <summary>The crate opening: a backdrop, a chest under a camera of its own, and the contents and the wallet in front.</summary>
public static class CrateScreen
{
    /// <summary>
    /// Serves both as the layer of the chest's meshes and, as 1 &lt;&lt; 2, as the camera's mask,
    /// so that this camera draws only that layer.
    /// </summary>
    private const int _renderLayer = 2;

    // Moments of the opening and of the collecting, in seconds.
    private const float _landing = 0.3f, _opening = 0.75f, _collected = 0.65f;

    /// <summary>
    /// Shared by the wallet's pills and the end of the icons' flight, which must meet.
    /// </summary>
    private const float _walletY = 898;

    /// <summary>Where the chest's mouth shows on the panel.</summary>
    private static readonly Vector2 _mouth = new(0, -400);

    /// <summary>
    /// Looked up at each use, so the class can be initialised before there is a host.
    /// </summary>
    private static ContentLibrary _content => Host.current.content;

    public static void AddTo(SceneObject root)
    {
        // The first hero gets no icon in the list, so the icon at index 0 belongs to the hero at
        // index 1.
        var heroes = _content.Get<CharacterCollectionAuthoring>("character_collection").characters;
        var sequence = new CrateOpenSequence
        {
            weaponList = _content.Get<WeaponCollectionAuthoring>("weapon_collection"),
            characterIcons = [.. heroes.Skip(1).Select(hero => hero.icon)],
            acknowledgeCrateOpenedConsoleCommand = "acknowledgeCrateOpened",
            weaponCardColorCommon = Theme.common,
            weaponCardColorRare = Theme.rare,
            weaponCardColorEpic = Theme.epic,
        };
        var element = root.AddElement("crate opening").Animated(sequence);
        // Holds its last frame, so the shelf stays shrunk once the contents are collected.
        sequence.collectDirector = element.Add(new TimelinePlayer { atEnd = TimelineEnd.Hold });

        var screen = element.AddScreen("crate backdrop", Layer.Crate).ShownWhen<EnabledWithCrateOpened>();
        // The whole backdrop is the button, so a tap anywhere on it advances the sequence.
        screen.AddBackdrop(Theme.night, Color.Hex(0x5A2FB0)).Named("collect crate").With(new Button()).OnClick(sequence.Advance);
        screen.AddGlow(Theme.epic.Faded(0.5f), 1300).At(0, -500);

        // Set before the helpers run, since they hang the stage and the streams on it. It starts
        // switched off.
        sequence.presentation = element.AddElement("crate");
        sequence.presentation.active = false;
        var behind = sequence.presentation.AddElement("light").OnLayer(Layer.Crate);
        behind.AddRays(Theme.gold, 1900).At(_mouth.X, _mouth.Y).PopsIn(_opening);
        behind.AddImage("glow").Tinted(Theme.ink).Sized(900, 260).At(0, -660).PopsIn(0.1f);
        AddStage(sequence);

        var front = sequence.presentation.AddElement("contents").OnLayer(Layer.Crate + 2);
        front.AddImage("glow").Tinted(Color.Hex(0xFFF0A0, 0.7f)).Sized(640, 340).At(_mouth.X, _mouth.Y).FadesIn(_opening);
        AddSparks(front);
        AddContents(front, sequence);
        front.AddLabel("TAP TO COLLECT", Theme.headingSize).At(Bottom, 0, 100).Pulsing().FadesIn(_opening + 0.6f);
        element.Exit().Fade(front, Out, 0, 0.14f).Fade(behind, Out, 0, 0.14f);

        // Must come after AddContents: the tiles are passed by value here, and would still be
        // unset before it.
        sequence.characterXPText = AddBalance(screen, sequence, sequence.characterXPContents, Currency.xp, -340);
        sequence.coinsText = AddBalance(screen, sequence, sequence.coinContents, Currency.coins, 10);
        sequence.gemsText = AddBalance(screen, sequence, sequence.gemContents, Currency.gems, 360);
        // The contents are consumed at 0.65 s, just after the last icon lands at 0.63 s. Slower or
        // later flights need a later _collected.
        sequence.collectDirector.timeline.Signal(0, () => Sounds.Play("sfx_reward")).Signal(_collected, sequence.ConsumeContents);
    }

    /// <summary>The chest is built standing open, and the show timeline brings it there.</summary>
    private static void AddStage(CrateOpenSequence sequence)
    {
        var stage = sequence.presentation.AddChild("stage");
        var camera = Place(stage.AddChild("camera"), new(0, 4.3f, -10.2f), new(14, 0, 0));
        // The camera stands about 11 units from the origin, well inside its range of 4 to 20. The
        // light, sparks and icons start from the fixed panel point _mouth, so a change to this
        // view means measuring that point again.
        camera.Add(new Camera { fieldOfView = 26, near = 4, far = 20, order = (int)Layer.Crate + 1, layers = 1 << _renderLayer });

        var material = _content.Get<Material>("crate_figure");
        // The outer object carries the fall and the rocking, the inner one the fixed turn and the
        // squash, so the tweens do not disturb one another. Coins, gems and chest share both, and
        // so move alike whichever is active.
        var drop = stage.AddChild("drop");
        var turned = Place(drop.AddChild("turned"), default, new(0, 198, 0));
        sequence.coinDrop = AddPart(turned, "coins", _content.Load<Mesh>("hoard_coins")).sceneObject;
        sequence.gemDrop = AddPart(turned, "gems", _content.Load<Mesh>("hoard_gems")).sceneObject;
        sequence.crateDrop = turned.AddChild("chest");
        var hinge = Place(sequence.crateDrop.AddChild("hinge"), new(0, 0.56f, -0.38f), new(-100, 0, 0));
        var catchPlate = Place(sequence.crateDrop.AddChild("catch"), new(0, 0.42f, 0.42f), default);
        // These three renderers start without meshes; the settings below hold a set for each type
        // of crate.
        var model = sequence.crateModel = sequence.crateDrop.Add(new CrateModel
        {
            crate = AddPart(sequence.crateDrop, "crate"),
            lid = AddPart(hinge, "lid"),
            latch = AddPart(catchPlate, "latch"),
        });
        // The type is part of the mesh path, as in chest_free/crate, so each name here needs a
        // crate, a latch and a lid in the content.
        sequence.crateModelSettings = [.. ((string[])["free", "premium", "epic", "legendary", "level", "pack", "daily_reward"])
            .Select(type => new CrateModelSettings(Part(type, "crate"), Part(type, "latch"), Part(type, "lid"), material))];

        // The fall ends at 0.3 s, the rocking starts at 0.5 s, the latch moves from 0.65 s and the
        // lid turns from 0.75 s. The hinge stays at -100 degrees; the lid starts at +100, which
        // cancels it and shuts the chest, and then eases to 0, which leaves it open.
        sequence.sceneObject.Entrance()
            .Tween(drop, TransformTweenType.Position, new(0, 4.5f, 0), In, Easing.In(Quadratic), 0, _landing)
            .Tween(turned, TransformTweenType.Scale, new(0.5f, -0.7f, 0.5f), Out, Easing.Out(Punch), _landing, 0.9f)
            .Tween(drop, TransformTweenType.Rotation, new(0, 0, 16), Out, Easing.Out(Punch), _opening - 0.25f, 0.6f)
            .Tween(model.latch.sceneObject, TransformTweenType.Position, new(0, 0.1f, 0), In, default, _opening - 0.1f, 0.1f)
            .Tween(model.lid.sceneObject, TransformTweenType.Rotation, new(100, 0, 0), In, Easing.Out(Back), _opening, 0.3f)
            .Signal(_landing, () => Sounds.Play(sequence.crateDrop.active ? "sfx_equipment_place" : "sfx_coin_drop"))
            .Signal(_opening - 0.1f, () => Sounds.Play("sfx_crate_open"));
        // Takes 0.14 s, the same as the fades of the light and the contents.
        sequence.sceneObject.Exit().Scale(drop, 0, Out, Easing.In(Quadratic), 0, 0.14f);

        // A part on another layer would be missed by the chest's camera.
        MeshRenderer AddPart(SceneObject parent, string name, Mesh? mesh = null) =>
            parent.AddChild(name).Add(new MeshRenderer { mesh = mesh, material = material, layer = _renderLayer });

        static Mesh Part(string type, string node) => _content.Load<Mesh>($"chest_{type}/{node}");
    }

    private static void AddSparks(SceneObject front)
    {
        const int count = 14;
        for (var i = 0; i < count; i++)
        {
            // The angle is in half turns from straight up, since x takes the sine and y the
            // cosine. It runs from -0.65 for the first spark to 0.65 for the last, a fan of 117
            // degrees to either side.
            var (x, y) = float.SinCosPi(1.3f * (i / (count - 1f) - 0.5f));
            // Three distances in turn, 380, 510 and 640, keep the sparks from forming a plain arc.
            var flight = new Vector2(x, y) * (380 + i % 3 * 130);
            var spark = front.AddIcon("sparkle", 80 + i % 4 * 24).Tinted(i % 2 == 0 ? Theme.gold : Color.white)
                .At(_mouth.X, _mouth.Y);
            // Off until the Shown clip, which runs from 0.75 s for 0.65 s.
            spark.active = false;
            front.Entrance().Shown(spark, _opening, 0.65f).Move(spark, flight, Out, Easing.Out(Cubic), _opening, 0.65f)
                .Scale(spark, 0, Out, Easing.In(Quadratic), _opening, 0.65f);
        }
    }

    private static void AddContents(SceneObject front, CrateOpenSequence sequence)
    {
        var shelf = front.AddColumn(36).At(0, 370);
        var cards = shelf.AddRow(40);
        sequence.weaponCardContents = AddWeaponCard(cards);
        var hero = Revealed(cards.AddImage("card_rare").Sized(368, 460), order: 4);
        sequence.characterCard = hero.AddIcon((Sprite?)null, 380).At(0, 4).Get<Image>();
        hero.AddTag("HERO", Hue.Red, 40).At(Bottom, 0, 24);

        var amounts = shelf.AddRow(28);
        sequence.characterXPContents = AddAmount(amounts, Currency.xp, order: 0);
        sequence.coinContents = AddAmount(amounts, Currency.coins, order: 1);
        sequence.gemContents = AddAmount(amounts, Currency.gems, order: 2);
        // Ends exactly at _collected, when the contents are consumed.
        sequence.collectDirector.timeline.Scale(shelf, 0, Out, Easing.In(Back), _collected - 0.3f, 0.3f);
    }

    private static CrateOpenSequenceContents AddAmount(SceneObject row, Currency currency, int order)
    {
        var tile = Revealed(row.AddPanel().Sized(280, 290), order);
        tile.AddGlow(currency.color.Faded(0.6f), 270).At(0, 40);
        tile.AddIcon(currency.icon, 160).At(0, 44);
        var amount = tile.AddLabel("", 62, currency.color).Sized(240, 80).At(Bottom, 0, 68);
        // The component sits on the tile itself, so its sceneObject being active tells AddBalance
        // whether the crate holds this currency.
        return tile.Add(new CrateOpenSequenceContents { text = amount.Value() });
    }

    private static CrateOpenSequenceWeaponCardContents AddWeaponCard(SceneObject row)
    {
        var card = Revealed(row.AddImage("card_common").Sized(368, 460), order: 3);
        var picture = card.AddIcon((Sprite?)null, 290).At(0, 26);
        var bar = card.AddBar(Hue.Indigo, 320, 68, "").At(Bottom, 10, 30);
        // The two markers take the same place at the left of the bar, so they would overlap if
        // both were active.
        return card.Add(new CrateOpenSequenceWeaponCardContents
        {
            background = card.Get<Image>(),
            image = picture.Get<Image>(),
            weaponName = card.AddLabel("", 42).AtMost(300).At(Top, 0, -62).Value(),
            text = card.AddLabel("", 80).At(Bottom, 0, 118).Value(),
            cardCount = bar.Value(),
            cardProgressFill = bar.Fill(),
            notFullMarker = bar.AddIcon("icon_cards", 92).At(Left, 0, 4),
            fullMarker = bar.AddIcon("arrow_up", 92).At(Left, 0, 4).Pulsing(0.15f),
        });
    }

    private static SceneObject Revealed(SceneObject tile, int order)
    {
        // Order 0 appears at 0.85 s and each later one 0.1 s after: the amounts first, the weapon
        // at 1.15 s and the hero at 1.25 s.
        var moment = _opening + 0.1f + order * 0.1f;
        tile.Entrance().Signal(moment, () => PlayFor(tile, "sfx_card"));
        return tile.PopsIn(moment);
    }

    /// <summary>A balance, and the icons that stream into it from the chest when the crate holds any of its currency.</summary>
    private static Label AddBalance(
        SceneObject screen, CrateOpenSequence sequence, CrateOpenSequenceContents contents, Currency currency, float x)
    {
        const float flightSeconds = 0.32f;

        var pill = screen.AddPill(currency, 300).Named($"{currency.icon} balance").At(x, _walletY);
        var stream = sequence.presentation.AddElement("stream").OnLayer(Layer.Crate + 3);
        // Tested when collecting starts, not while building, because the tiles depend on the
        // crate. An inactive stream hides its icons though their clips still run.
        var timeline = sequence.collectDirector.timeline.Signal(0, () => stream.active = contents.sceneObject.active);
        for (var i = 0; i < 7; i++)
        {
            // Multiplying by 3 modulo 7 visits each of seven slots once but out of order: -3, 0,
            // 3, -1, 2, -2, 1. Times 45, the icons leave from -135 to 135 around the mouth,
            // without sweeping from side to side. The 7 must match the loop's count.
            var (start, from) = (0.01f + i * 0.05f, _mouth + new Vector2((i * 3 % 7 - 3) * 45, 0));
            var icon = stream.AddIcon(currency.icon, 100).At(from.X, from.Y);
            icon.active = false;
            // Move takes an offset, hence the target less the starting point.
            timeline.Shown(icon, start, flightSeconds)
                .Move(icon, new Vector2(x - 128, _walletY) - from, Out, Easing.In(Sinusoidal), start, flightSeconds);
        }

        // Sounds as the first icon arrives, at about 0.33 s.
        timeline.Signal(flightSeconds, () => PlayFor(contents.sceneObject, "sfx_coin_collect"));
        return pill.Value();
    }

    /// <summary>
    /// Called from timeline signals, so the tile is checked at that moment and one left out of this
    /// crate stays silent.
    /// </summary>
    private static void PlayFor(SceneObject tile, string sound)
    {
        if (tile.active)
            Sounds.Play(sound);
    }

    /// <summary>
    /// Sets the pose at rest, from which the tweens measure their changes.
    /// </summary>
    private static SceneObject Place(SceneObject thing, Vector3 position, Vector3 degrees)
    {
        (thing.localPosition, thing.localRotation) = (position, Maths.EulerDegrees(degrees));
        return thing;
    }

    /// <summary>Between its pose at rest and one that differs by that much.</summary>
    private static Timeline Tween(
        this Timeline timeline, SceneObject thing, TransformTweenType type, Vector3 change, TweenDirection direction,
        Easing easing, float start, float seconds) => timeline.AddClip(
            new TransformTweenTrack(type) { binding = thing },
            new Vector3TweenAsset(new(change) { direction = direction, easing = easing }), start, seconds);
}
