using System.Globalization;
using System.Text.Json.Serialization;
using StyleDuel.Game.Core;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Progression;

/// <summary>
/// The world-map table: the ladder of cities the player climbs by winning and, between two cities, the reward
/// milestones. Rows are in ascending milestone order and the first city stands at milestone 0, so every level
/// has a current city; the import refuses a table that breaks either rule.
/// </summary>
public class WorldMapConfig : BaseConfig, ISheetTable
{
    /// <summary>The most reward rows between two cities: a city's cell on the map has this many markers.</summary>
    public const int MAX_MID_ITEMS = 4;

    public string docUrl = "";
    public List<DataWorldMap> listData = new();

    private static int PlayerLevel => Pool.Get<PlayerSecret>()?.level ?? 1;

    [JsonIgnore]
    public List<DataWorldMap> ListDataCity => SingleCreateIfNotExist(() => listData.Where(row => row.IsCity()).ToList(), "ListDataCity")!;

    /// <summary>The reward rows of the table (not the item catalogue).</summary>
    [JsonIgnore]
    public List<DataWorldMap> ListDataItem => SingleCreateIfNotExist(() => listData.Where(row => row.IsItem()).ToList(), "ListDataItem")!;

    /// <summary>The player's milestone: the level minus one, never below 0 whatever the record holds.</summary>
    [JsonIgnore]
    public int CurrentMilestone => MilestoneOf(PlayerLevel);

    public static int MilestoneOf(int level) => Math.Max(0, level - 1);

    public DataWorldMap? GetCurrentCityData() => GetCurrentCityData(CurrentMilestone);

    /// <summary>The last city reached at <paramref name="milestone"/>.</summary>
    public DataWorldMap? GetCurrentCityData(int milestone) => ListDataCity.LastOrDefault(city => city.milestone <= milestone);

    public DataWorldMap? GetNextCityData() => GetNextCityData(CurrentMilestone);

    /// <summary>The first city above <paramref name="milestone"/>; none past the last city.</summary>
    public DataWorldMap? GetNextCityData(int milestone) => ListDataCity.Find(city => city.milestone > milestone);

    public DataWorldMap? GetPrevCityData(DataWorldMap city) => Neighbour(city, -1);

    public DataWorldMap? GetNextCityData(DataWorldMap city) => Neighbour(city, +1);

    /// <summary>The reward rows strictly between the city and the next one; none for the last city.</summary>
    public List<DataWorldMap>? GetMidDataItems(DataWorldMap city)
    {
        var next = GetNextCityData(city);
        if (next is null) return null;
        return ListDataItem.Where(row => row.milestone > city.milestone && row.milestone < next.milestone).ToList();
    }

    public DataWorldMap? GetCurrentMilestone() => GetCurrentMilestone(CurrentMilestone);

    /// <summary>The last row of either type reached at <paramref name="milestone"/>.</summary>
    public DataWorldMap? GetCurrentMilestone(int milestone) => listData.LastOrDefault(row => row.milestone <= milestone);

    public DataWorldMap? GetNextMilestone() => listData.Find(row => row.milestone > CurrentMilestone);

    public void LoadFromGoogleDoc() => GoogleSheetUtility.ParseGoogleDocToScrivel(docUrl, this, listData);

    public void RefactorDataAfterLoad()
    {
        CoreLog.Log("RefactorDataAfterLoad BEGIN");
        CheckRows();
        SetDirtyAndSave();
        CoreLog.Log("RefactorDataAfterLoad END");
    }

    public void Test()
    {
    }

    private DataWorldMap? Neighbour(DataWorldMap city, int step)
    {
        var cities = ListDataCity;
        int index = cities.IndexOf(city) + step;
        return cities.IndexOf(city) >= 0 && index >= 0 && index < cities.Count ? cities[index] : null;
    }

    /// <summary>
    /// Refuses a table the map could not show: no city at milestone 0 (a new player would have none), rows out of
    /// milestone order, a type other than "City" or "Item", a city without a name or named twice, and more reward
    /// rows between two cities than a city's cell has markers.
    /// </summary>
    private void CheckRows()
    {
        const string table = nameof(WorldMapConfig);
        if (listData.Count == 0) throw TableCheck.Table(table, "the table has no rows");
        var names = new HashSet<string>(StringComparer.Ordinal);
        int firstCity = -1, lastCity = -1, rewardsSinceCity = 0;
        for (int i = 0; i < listData.Count; i++)
        {
            var row = listData[i];
            if (i > 0 && row.milestone < listData[i - 1].milestone)
            {
                throw TableCheck.Cell(table, i, "milestone", string.Format(CultureInfo.InvariantCulture,
                    "milestone {0} comes after milestone {1}; rows must be in ascending order of milestone", row.milestone, listData[i - 1].milestone));
            }
            if (row.IsCity())
            {
                if (string.IsNullOrWhiteSpace(row.name)) throw TableCheck.Cell(table, i, "name", "a city needs a name");
                if (!names.Add(row.name)) throw TableCheck.Cell(table, i, "name", $"the city \"{row.name}\" is listed twice");
                if (lastCity >= 0 && row.milestone == listData[lastCity].milestone)
                    throw TableCheck.Cell(table, i, "milestone", $"the city \"{row.name}\" stands at the milestone of \"{listData[lastCity].name}\"");
                if (firstCity < 0) firstCity = i;
                lastCity = i;
                rewardsSinceCity = 0;
            }
            else if (row.IsItem())
            {
                if (firstCity < 0) throw TableCheck.Cell(table, i, "type", "a reward row comes before the first city");
                if (++rewardsSinceCity > MAX_MID_ITEMS)
                {
                    throw TableCheck.Cell(table, i, "type", string.Format(CultureInfo.InvariantCulture,
                        "more than {0} reward rows after the city \"{1}\"; its cell on the map has {0} markers", MAX_MID_ITEMS, listData[lastCity].name));
                }
            }
            else
            {
                throw TableCheck.Cell(table, i, "type", $"\"{row.type}\" is neither {DataWorldMap.TYPE_CITY} nor {DataWorldMap.TYPE_ITEM}");
            }
        }
        if (firstCity < 0) throw TableCheck.Table(table, "the table has no city");
        if (listData[firstCity].milestone != 0)
            throw TableCheck.Cell(table, firstCity, "milestone", "the first city must stand at milestone 0, or a new player has no city");
    }
}
