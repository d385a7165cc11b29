using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;

namespace StyleDuel.Engine;

/// <summary>
/// What the game asks of the app and the device: opening links, quitting, platform and product facts,
/// the data folder, frame-rate target, screen and safe area. The host fills in the screen; tests and
/// the headless host set <see cref="RecordsActions"/> so links, quits and crashes are recorded, not
/// performed. <see cref="Reset"/> restores the start-up state.
/// </summary>
public static class AppServices
{
    static readonly object s_Gate = new();
    static readonly List<string> s_OpenedUrls = new();
    static string? s_DataFolder;

    /// <summary>While set, outward actions are recorded instead of performed.</summary>
    public static bool RecordsActions { get; set; }

    public static TargetPlatform Platform { get; set; } = TargetPlatform.Android;

    /// <summary>Stands for running inside the editor: more logging, editor-only services.</summary>
    public static bool IsDevelopment { get; set; }

    /// <summary>The product's name as the player sees it; the app sets it at start.</summary>
    public static string ProductName { get; set; } = string.Empty;
    public static string Version { get; set; } = "1.0.0";
    public static string Identifier { get; set; } = "com.styleduel.game";

    /// <summary>The frame rate the host aims at; 0 or less means the host's own default.</summary>
    public static int FrameRateTarget { get; set; }

    public static int ScreenWidth { get; set; } = 1080;
    public static int ScreenHeight { get; set; } = 1920;
    public static float ScreenDpi { get; set; } = 160f;

    /// <summary>The part of the screen not covered by notches or system bars; null means the whole screen.</summary>
    public static Rect? SafeAreaOverride { get; set; }

    public static Rect SafeArea => SafeAreaOverride ?? new Rect(0, 0, ScreenWidth, ScreenHeight);

    /// <summary>Set by tests to pretend a network state; null asks the system.</summary>
    public static InternetReachability? ReachabilityOverride { get; set; }

    /// <summary>
    /// Whether the device can reach a network. The system's answer walks every network interface, and the advert
    /// module asks every few seconds, so the answer is kept until the system reports a change of its networks.
    /// </summary>
    public static InternetReachability Reachability => ReachabilityOverride ?? SystemReachability();

    /// <summary>How long the system's answer is kept where the system cannot report changes.</summary>
    const int ReachabilityCheckMilliseconds = 1000;

    static int s_IsWatchingNetworks;
    static long s_NextReachabilityCheck;
    static int s_Reachability;

    static InternetReachability SystemReachability()
    {
        long now = Environment.TickCount64;
        if (now >= Volatile.Read(ref s_NextReachabilityCheck))
        {
            // Marked checked before asking, so a change reported while the system is asked starts a new check.
            Volatile.Write(ref s_NextReachabilityCheck, WatchNetworks() ? long.MaxValue : now + ReachabilityCheckMilliseconds);
            var reachability = NetworkInterface.GetIsNetworkAvailable()
                ? InternetReachability.ViaLocalNetwork
                : InternetReachability.NotReachable;
            Volatile.Write(ref s_Reachability, (int)reachability);
        }
        return (InternetReachability)Volatile.Read(ref s_Reachability);
    }

    /// <summary>Asks the system once to report changes of its networks; false where it cannot.</summary>
    static bool WatchNetworks()
    {
        if (Volatile.Read(ref s_IsWatchingNetworks) != 0) return s_IsWatchingNetworks > 0;
        lock (s_Gate)
            return s_IsWatchingNetworks != 0 ? s_IsWatchingNetworks > 0 : StartWatchingNetworks();
    }

    static bool StartWatchingNetworks()
    {
        bool isWatching;
        try
        {
            NetworkChange.NetworkAddressChanged += (_, _) => Volatile.Write(ref s_NextReachabilityCheck, 0);
            NetworkChange.NetworkAvailabilityChanged += (_, _) => Volatile.Write(ref s_NextReachabilityCheck, 0);
            isWatching = true;
        }
        catch (Exception e) when (e is PlatformNotSupportedException or NetworkInformationException)
        {
            isWatching = false;
        }
        Volatile.Write(ref s_IsWatchingNetworks, isWatching ? 1 : -1);
        return isWatching;
    }

    /// <summary>Set by tests to pretend a system language; null asks the system.</summary>
    public static string? SystemLanguageOverride { get; set; }

    /// <summary>The English name of the system's user-interface language, such as "English".</summary>
    public static string SystemLanguage => SystemLanguageOverride ?? LanguageName(CultureInfo.CurrentUICulture);

    /// <summary>
    /// Where saves and logs go. The app sets it at start (see <see cref="Engine.DataFolder.Resolve(string, string?)"/>),
    /// since only the app knows its product's folder; reading it before then is a mistake of the host.
    /// </summary>
    public static string DataFolder
    {
        get
        {
            lock (s_Gate)
                return s_DataFolder ?? throw new InvalidOperationException(
                    "The data folder has not been set: the app sets AppServices.DataFolder at start.");
        }
        set
        {
            lock (s_Gate)
                s_DataFolder = Path.GetFullPath(value);
            KeyValueStore.ResetShared();
        }
    }

    public static bool IsQuitRequested { get; private set; }

    /// <summary>Raised once, on the first quit request.</summary>
    public static event Action? QuitRequested;

    public static bool IsCrashRequested { get; private set; }

    /// <summary>Links opened (or, while recording, asked for), oldest first.</summary>
    public static IReadOnlyList<string> OpenedUrls
    {
        get
        {
            lock (s_Gate)
                return s_OpenedUrls.ToArray();
        }
    }

    /// <summary>
    /// Opens an http or https link in the desktop's browser. Anything else is refused and logged,
    /// because the opener would otherwise launch local files or other programs.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error($"Refused to open \"{url}\": only http and https links are opened.");
            return false;
        }
        lock (s_Gate)
            s_OpenedUrls.Add(uri.AbsoluteUri);
        if (RecordsActions)
        {
            Log.Message($"Open URL (recorded): {uri.AbsoluteUri}");
            return true;
        }
        try
        {
            // An argument list, never a shell: the link cannot smuggle in a command.
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception failure) when (failure is Win32Exception or InvalidOperationException)
        {
            Log.Error($"Could not open {uri.AbsoluteUri}: {failure.Message}");
            return false;
        }
    }

    /// <summary>Asks the host to end the app after the current frame.</summary>
    public static void Quit()
    {
        if (IsQuitRequested)
            return;
        IsQuitRequested = true;
        QuitRequested?.Invoke();
    }

    /// <summary>Ends the process at once, to test crash reporting; only recorded while recording.</summary>
    public static void ForceCrash()
    {
        IsCrashRequested = true;
        if (RecordsActions)
        {
            Log.Warning("Forced crash (recorded)");
            return;
        }
        Environment.FailFast("Forced crash from the debug console");
    }

    /// <summary>Back to the start-up state; for tests.</summary>
    public static void Reset()
    {
        lock (s_Gate)
        {
            s_OpenedUrls.Clear();
            s_DataFolder = null;
        }
        KeyValueStore.ResetShared();
        RecordsActions = false;
        Platform = TargetPlatform.Android;
        IsDevelopment = false;
        ProductName = string.Empty;
        Version = "1.0.0";
        Identifier = "com.styleduel.game";
        FrameRateTarget = 0;
        ScreenWidth = 1080;
        ScreenHeight = 1920;
        ScreenDpi = 160f;
        SafeAreaOverride = null;
        ReachabilityOverride = null;
        Volatile.Write(ref s_NextReachabilityCheck, 0);
        SystemLanguageOverride = null;
        IsQuitRequested = false;
        IsCrashRequested = false;
        QuitRequested = null;
    }

    static string LanguageName(CultureInfo culture)
    {
        while (!culture.IsNeutralCulture && culture.Parent != CultureInfo.InvariantCulture && culture.Parent != culture)
            culture = culture.Parent;
        return culture.Name.Length == 0 ? "Unknown" : culture.EnglishName;
    }
}
