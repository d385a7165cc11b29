namespace StyleDuel.Game.Play.Model;

/// <summary>
/// A body variant of the model, a direct child named word, "-", number ("skin-2"). The change-model screen
/// shows its icon; exactly one skin is active on a dressed model.
/// </summary>
public sealed class Skin : Component
{
    public bool isDefault;

    public Sprite? modelIcon;

    /// <summary>The number after the first "-" of the object name; 0 when that part is not a number.</summary>
    public int GetSkinID() => IdOf(Name);

    /// <summary>The skin id a word-number name carries ("skin-2" is 2); 0 when the part after the first "-" is not a number.</summary>
    public static int IdOf(string name)
    {
        int dash = name.IndexOf('-');
        if (dash < 0) return 0;
        return int.TryParse(name.AsSpan(dash + 1), System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out int id) ? id : 0;
    }
}
