using SDL;

namespace Game.Desktop;

/// <summary>Opens links in the user's browser. SDL hands the address over as one argument, never through a shell.</summary>
public sealed class SystemOpener : IExternalLinkService
{
    public void Open(Uri address)
    {
        if (!SDL3.SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"Could not open {address.AbsoluteUri}: {SDL3.SDL_GetError()}");
    }
}
