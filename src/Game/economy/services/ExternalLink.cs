namespace Game;

public interface IExternalLinkService
{
    /// <summary>Hands a web address to the system's browser.</summary>
    void Open(Uri address);
}

public static class ExternalLink
{
    /// <summary>Only http and https are opened: a system's opener would run a program just as readily.</summary>
    public static void Open(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Host.current.FindService<IExternalLinkService>()?.Open(address);
        else
            Log.Warning($"Not opening '{url}': it is no web address.");
    }
}
