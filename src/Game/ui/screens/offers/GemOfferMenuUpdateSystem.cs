namespace Game.UI;

/// <summary>The gem offer is made once: its popup closes when it is taken, and never opens again.</summary>
[InGroup<InitializationSystemGroup>, Requires<GemOfferMenu>]
public sealed class GemOfferMenuUpdateSystem : EntitySystem
{
    [ConsoleCommand("setGemOfferMenuVisible")]
    public static IConsoleCommandInvoker GetSetGemOfferMenuVisibleInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<GemOfferMenuUpdateSystem>().SetGemOfferMenuVisible, arguments.Flag(0));

    public void SetGemOfferMenuVisible(bool value) =>
        this.SetMenuVisibleAtOnce<GemOfferMenu>(value && !GameSaveData.gemOfferUsed);

    protected override void Update()
    {
        if (GameSaveData.gemOfferUsed)
            SetGemOfferMenuVisible(false);
    }
}
