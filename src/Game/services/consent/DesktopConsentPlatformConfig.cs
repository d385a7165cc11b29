namespace StyleDuel.Game.Services.Consent;

/// <summary>
/// How the desktop consent platform answers in a run: whether its update or its form fails, and the
/// form's answer when nobody is at the window (or, when set, instead of asking the player). Read from a
/// file in the data folder; without one the defaults apply.
/// </summary>
public sealed class DesktopConsentPlatformConfig
{
    public const string FileName = "consent-platform.json";
    public const string CONSENT = "consent";
    public const string DECLINE = "decline";
    public const string DISMISS = "dismiss";
    public const string ERROR = "error";

    /// <summary>The consent-information update answers an error.</summary>
    public bool isUpdateError;

    /// <summary>The form fails to load.</summary>
    public bool isFormError;

    /// <summary>"consent", "decline", "dismiss" or "error"; empty asks the player at the window, and dismisses with nobody there.</summary>
    public string formAnswer = string.Empty;

    /// <summary>The settings of the file in <paramref name="folder"/>, or the defaults; an unknown form answer is logged and left out.</summary>
    public static DesktopConsentPlatformConfig Load(string folder) =>
        SettingsFile.Read<DesktopConsentPlatformConfig>(folder, FileName, "Consent platform")?.Checked() ?? new DesktopConsentPlatformConfig();

    public DesktopConsentPlatformConfig Checked()
    {
        formAnswer ??= string.Empty;
        if (formAnswer is "" or CONSENT or DECLINE or DISMISS or ERROR) return this;
        Log.Error($"Consent platform: {FileName} formAnswer \"{formAnswer}\" is not one of {CONSENT}, {DECLINE}, {DISMISS}, {ERROR}; left out");
        formAnswer = string.Empty;
        return this;
    }
}
