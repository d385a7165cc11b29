using System.Text.Json.Serialization;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Play.Bot;

/// <summary>
/// The opponents' names and avatars of one bot-list version: female and male names and avatar pictures,
/// from one sheet whose columns after the first are female names, male names, female avatars and male avatars.
/// </summary>
public class ListBotConfig : BaseConfig, ISheetTable
{
    public const string DEFAULT_NAME = "Rival";

    public string docUrl = "";
    public List<string> females = new();
    public List<string> males = new();
    public List<string> iconFemales = new();
    public List<string> iconMales = new();

    /// <summary>Every avatar once, male and female, in sheet order.</summary>
    [JsonIgnore]
    public List<string> ListAvatar => SingleCreateIfNotExist(() => iconMales.Concat(iconFemales).Distinct().ToList(), "ListAvatar")!;

    /// <summary>
    /// An opponent: a coin picks the male or the female lists, then a name and an avatar each drawn from
    /// them. A side whose list is empty borrows the other side's; with no names at all the bot is "Rival".
    /// </summary>
    public void GetRandomBot(out string avatar, out string name) => GetRandomBot(UniformGenerator.Shared, out avatar, out name);

    public void GetRandomBot(UniformGenerator random, out string avatar, out string name)
    {
        bool isMale = random.Value() < 0.5f;
        name = Draw(random, isMale ? males : females, isMale ? females : males, "names") ?? DEFAULT_NAME;
        avatar = Draw(random, isMale ? iconMales : iconFemales, isMale ? iconFemales : iconMales, "avatars") ?? "";
    }

    /// <summary>Names and avatars from the sheet's rows after the header; blank cells are skipped.</summary>
    public void LoadFromGoogleDoc()
    {
        GoogleSheetUtility.DownLoadCsvEditor(docUrl, true, rows =>
        {
            females = Column(rows, 1);
            males = Column(rows, 2);
            iconFemales = Column(rows, 3);
            iconMales = Column(rows, 4);
        }, error => throw new SheetImportException(error));
    }

    public void RefactorDataAfterLoad()
    {
        if (females.Count + males.Count == 0) throw TableCheck.Table(nameof(ListBotConfig), "there are no bot names");
        if (iconFemales.Count + iconMales.Count == 0) throw TableCheck.Table(nameof(ListBotConfig), "there are no bot avatars");
        SetDirtyAndSave();
    }

    private static List<string> Column(List<List<string>> rows, int index) =>
        rows.Where(row => row.Count > index && !string.IsNullOrWhiteSpace(row[index])).Select(row => row[index].Trim()).ToList();

    private static string? Draw(UniformGenerator random, List<string> list, List<string> other, string what)
    {
        var from = list.Count > 0 ? list : other;
        if (from.Count == 0)
        {
            Log.Error($"{nameof(ListBotConfig)}: there are no bot {what}");
            return null;
        }
        return from[random.Range(0, from.Count)];
    }
}
