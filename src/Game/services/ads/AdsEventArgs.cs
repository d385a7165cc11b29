using StyleDuel.Game.Core.Templates;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Ads;

/// <summary>
/// The result of an advert load or show. Every advert service answers with one of the shared
/// instances; a result grants a reward only when it succeeded and was not skipped.
/// </summary>
public sealed class AdsEventArgs
{
    public static readonly AdsEventArgs FAIL = new(false, string.Empty);
    public static readonly AdsEventArgs FAIL_NO_ID = new(false, "Empty ads ID");
    public static readonly AdsEventArgs FAIL_NOT_LOADED = new(false, "Ads not loaded");
    public static readonly AdsEventArgs DONE = new(true, string.Empty);
    public static readonly AdsEventArgs DONE_SKIP = new(true, string.Empty);
    public static readonly AdsEventArgs DONE_NO_SKIP = new(true, string.Empty, false);

    public readonly string message;
    public readonly bool isSuccess;
    public readonly bool isSkip;

    public AdsEventArgs(bool isSuccess, string message) : this(isSuccess, message, true) { }

    public AdsEventArgs(bool isSuccess, string message, bool isSkip)
    {
        this.isSuccess = isSuccess;
        this.message = message;
        this.isSkip = isSkip;
    }
}
