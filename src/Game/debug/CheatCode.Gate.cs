using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Services;

namespace StyleDuel.Game.Debug;

// Opening the console: taps in a screen corner, the three states, the access-code prompt and the tester list.
public sealed partial class CheatCode
{
    /// <summary>Wrong access codes a run may try before the prompt stops comparing.</summary>
    public const int MAX_WRONG_CODES = 5;

    public const int ACCESS_CODE_LENGTH = 6;

    /// <summary>The corners in which taps count.</summary>
    public PositionActivate positionActivate = PositionActivate.TopRight | PositionActivate.BotLeft;

    /// <summary>The fraction of the screen height kept free at the top: it widens the top corners and moves the content down.</summary>
    public float topOffset;

    /// <summary>
    /// Whether this run counts as the editor: the third tap opens the console without the device gate. The
    /// scene builds the console only for development runs, which count as the editor.
    /// </summary>
    public bool isEditor;

    /// <summary>The tester list and the access code's secret.</summary>
    public CheatCodeSettings settings = new();

    public Action? onCheatCodeOpen;
    public Action? onCheatCodeClose;
    public Action? onCheatCodeStateChange;

    public bool haveOpenedCheatCode;

    private ShowCheatCodeState m_ShowCheatCodeState = ShowCheatCodeState.Hide;
    private int m_TestIndex;
    private bool m_HaveInputPassword;
    private string m_PasswordInputEditString = "";
    private string m_InputSearchString = "";
    private int m_WrongCodes;
    private string m_LastWrongCode = "";

    public ShowCheatCodeState showCheatCodeState => m_ShowCheatCodeState;

    /// <summary>Whether the device is let in for this run (an editor run always is); never saved.</summary>
    public bool IsLetIn => m_HaveInputPassword || isEditor;

    /// <summary>Whether too many wrong codes were tried this run.</summary>
    public bool IsCodeLocked => m_WrongCodes >= MAX_WRONG_CODES;

    public string PasswordInput
    {
        get => m_PasswordInputEditString;
        set => m_PasswordInputEditString = value ?? "";
    }

    public string SearchText
    {
        get => m_InputSearchString;
        set => m_InputSearchString = value ?? "";
    }

    private static ServicesController? Services => Controllers.Get<ServicesController>();

    public void SetCheatCodeState(ShowCheatCodeState state)
    {
        var previous = m_ShowCheatCodeState;
        m_ShowCheatCodeState = state;
        onCheatCodeStateChange?.Invoke();
        if (state == ShowCheatCodeState.Hide)
        {
            ToggleEventSystem(true);
            onCheatCodeClose?.Invoke();
        }
        else if (previous == ShowCheatCodeState.Hide)
        {
            haveOpenedCheatCode = true;
            ToggleEventSystem(false);
            onCheatCodeOpen?.Invoke();
        }
    }

    /// <summary>While the console or the prompt is up, the game's own UI takes no pointer input.</summary>
    public void ToggleEventSystem(bool enabled) => UISystem.Of(World).InputEnabled = enabled;

    /// <summary>Wipes every stored key, both stores included, and quits; nothing is saved after it.</summary>
    public void ResetPlayerData()
    {
        Pool.Get<Data.Game>()!.isDebugReset = true;
        KeyValueStore.Shared.DeleteAll();
        KeyValueStore.Shared.Flush();
        AppServices.Quit();
    }

    /// <summary>Empties the player record and quits; the A/B assignments in the plain store stay.</summary>
    public void ResetPlayerDataWithoutChangeAb()
    {
        Pool.Get<Data.Game>()!.isDebugReset = true;
        var secure = Services?.DataSecure;
        if (secure is not null)
        {
            secure.SetString(Data.DataController.PLAYER_DATA_KEY, "");
            secure.Save();
        }
        AppServices.Quit();
    }

    /// <summary>
    /// One release of the pointer, at <paramref name="pointer"/> (y counted from the bottom) on a screen of
    /// <paramref name="screen"/>: a release in an enabled corner counts, any other starts the count again. The
    /// third counted release in a row opens the console for a let-in device, the eighth opens it in any case.
    /// </summary>
    public void OnPointerRelease(System.Numerics.Vector2 pointer, System.Numerics.Vector2 screen)
    {
        if (!IsInEnabledCorner(pointer, screen))
        {
            m_TestIndex = 0;
            return;
        }
        int previous = m_TestIndex;
        m_TestIndex = previous + 1;
        if ((previous == 2 && IsLetIn) || previous == 7)
        {
            OpenConsole();
            return;
        }
        if (!IsLetIn) SetCheatCodeState(ShowCheatCodeState.Hide);
    }

    public bool IsInEnabledCorner(System.Numerics.Vector2 pointer, System.Numerics.Vector2 screen)
    {
        bool top = pointer.Y > (0.8f - topOffset) * screen.Y;
        bool bottom = pointer.Y < 0.2f * screen.Y;
        bool left = pointer.X < 0.2f * screen.X;
        bool right = pointer.X > 0.8f * screen.X;
        return (positionActivate.HasFlag(PositionActivate.TopLeft) && top && left)
            || (positionActivate.HasFlag(PositionActivate.TopRight) && top && right)
            || (positionActivate.HasFlag(PositionActivate.BotLeft) && bottom && left)
            || (positionActivate.HasFlag(PositionActivate.BotRight) && bottom && right);
    }

    private void OpenConsole()
    {
        m_TestIndex = 0;
        var services = Services;
        if (services is not null && !services.IsHaveIDFA) services.RequestUserIdfa();
        if (IsLetIn)
        {
            SetCheatCodeState(ShowCheatCodeState.ShowCheatCode);
            return;
        }
        SetCheatCodeState(ShowCheatCodeState.ShowPasswordInput);
        CheckTesterList();
    }

    /// <summary>Lets the device in when the tester list holds its advertising id; the id may be known only at a later opening.</summary>
    private void CheckTesterList()
    {
        if (IsLetIn)
        {
            SetCheatCodeState(ShowCheatCodeState.ShowCheatCode);
            return;
        }
        string id = Services?.UserIDFA ?? "";
        if (string.IsNullOrWhiteSpace(id) || !settings.testerIds.Contains(id)) return;
        m_HaveInputPassword = true;
        SetCheatCodeState(ShowCheatCodeState.ShowCheatCode);
    }

    /// <summary>
    /// Compares the prompt's text with the day's code. Each wrong text of the code's length counts once; after
    /// <see cref="MAX_WRONG_CODES"/> of them the prompt compares nothing more in this run.
    /// </summary>
    public void CheckPassword()
    {
        if (IsCodeLocked) return;
        string typed = m_PasswordInputEditString.Trim().ToLowerInvariant();
        if (typed == GetAccessCode(Data.GameClock.Current.GetUtcNow().UtcDateTime, settings.accessCodeSecret))
        {
            m_HaveInputPassword = true;
            SetCheatCodeState(ShowCheatCodeState.ShowCheatCode);
            return;
        }
        if (typed.Length != ACCESS_CODE_LENGTH || typed == m_LastWrongCode) return;
        m_LastWrongCode = typed;
        m_WrongCodes++;
        if (IsCodeLocked) Log.Warning($"CheatCode: {MAX_WRONG_CODES} wrong access codes; the prompt compares no more codes in this run");
    }

    /// <summary>
    /// The day's access code: six decimal digits drawn from a generator seeded with the UTC date and the
    /// secret, the same on every device for one UTC date.
    /// </summary>
    public static string GetAccessCode(DateTime utcNow, long secret)
    {
        long day = utcNow.Year * 10000L + utcNow.Month * 100 + utcNow.Day;
        int seed = (int)((secret * 1_000_003L ^ day * 2_654_435_761L) & 0x7FFF_FFFF);
        return new SubtractiveGenerator(seed).Next(1_000_000).ToString("D6", CultureInfo.InvariantCulture);
    }
}
