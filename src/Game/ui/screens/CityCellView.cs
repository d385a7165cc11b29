using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Resources;
using StyleDuel.Game.Progression;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// One city of the world map: its picture, gold and milestone, locked until the player's trophies reach it, the
/// part of the map's vertical bar that climbs through it, and the reward markers up to the next city.
/// </summary>
public class CityCellView : RecycledCell
{
    /// <summary>The cell's height: the bar climbs it whole between two cities.</summary>
    public const float CELL_HEIGHT = 1327f;

    /// <summary>Where the city itself sits on the bar, above the cell's bottom part.</summary>
    public const float OFFSET = 75f;

    /// <summary>The bar's part below the city, added to any climbed height.</summary>
    public const float BEGIN_OFFSET = 70f;

    /// <summary>How far the player's marker rises when it stands on a milestone.</summary>
    public const float ON_MILESTONE_RISE = 40f;

    public TextLabel? textCityLock;
    public TextLabel? textCityUnlock;
    public TextLabel? textGoldValue;
    public TextLabel? textMilestone;

    /// <summary>Written after the gold amount, such as the coin's inline sprite.</summary>
    public string textGoldSprite = "";

    public SceneObject? objLock;
    public SceneObject? objUnlock;

    /// <summary>The city's picture, as a locked or as a reached city.</summary>
    public Image? cityImageLock;
    public Image? cityImageUnlock;

    public SceneObject? bgLock;
    public SceneObject? bgUnlock;

    /// <summary>The climbed part of the bar; its height is set from the player's trophies.</summary>
    public RectTransform? progressBar;

    public List<MilestoneMid> listMilestoneMid = new();
    public SceneObject? comingSoon;

    /// <summary>The player's marker, in the current city's cell only.</summary>
    public RectTransform? worldPointObj;

    public TextLabel? worldPointText;

    private string? m_PictureFile;

    /// <summary>The city shown; none before the first <see cref="SetData"/>.</summary>
    public DataWorldMap? City { get; private set; }

    private static WorldMapConfig? Table => _BaseBehaviour.Config.WorldMapConfig;

    /// <summary>The milestone the main menu last handled: the map shows what has been granted.</summary>
    private static int Trophies => _BaseBehaviour.PlayerData.worldMapLevel;

    public void SetData(DataWorldMap city)
    {
        City = city;
        var table = Table;
        var cur = table?.GetCurrentCityData();
        if (textMilestone is not null) textMilestone.Text = city.milestone.ToString(CultureInfo.InvariantCulture);
        if (textGoldValue is not null) textGoldValue.Text = city.amount.ToString(CultureInfo.InvariantCulture) + textGoldSprite;
        if (textCityLock is not null) textCityLock.Text = city.name;
        if (textCityUnlock is not null) textCityUnlock.Text = city.name;

        bool isLocked = Trophies < city.milestone;
        objLock?.SetActive(isLocked);
        objUnlock?.SetActive(!isLocked);
        cityImageLock?.SceneObject.SetActive(isLocked);
        cityImageUnlock?.SceneObject.SetActive(!isLocked);
        bgLock?.SetActive(isLocked);
        bgUnlock?.SetActive(!isLocked);
        ShowPicture(city.name);

        var mid = table?.GetMidDataItems(city);
        // The cities already passed show no markers: their rewards lie behind the player.
        SetMidDataItems(mid, cur is null || city.milestone >= cur.milestone);
        SetProgressBar(city, mid);
    }

    /// <summary>Spreads the reward rows evenly up the cell, one marker each; an empty row keeps its place but shows none.</summary>
    public void SetMidDataItems(List<DataWorldMap>? dataItems, bool isShowMidItems)
    {
        foreach (var marker in listMilestoneMid) marker.SceneObject.SetActive(false);
        if (dataItems is null || dataItems.Count == 0 || !isShowMidItems) return;
        float c = CELL_HEIGHT / (dataItems.Count + 1);
        // The import allows no more rows than markers; a table that has more shows the first ones.
        int shown = Math.Min(dataItems.Count, listMilestoneMid.Count);
        for (int i = 0; i < shown; i++)
        {
            var row = dataItems[i];
            if (row.IsEmpty()) continue;
            var marker = listMilestoneMid[i];
            if (marker.Transform is RectTransform rect) rect.AnchoredPosition = rect.AnchoredPosition with { Y = c + c * i + OFFSET + BEGIN_OFFSET };
            marker.SceneObject.SetActive(marker.SetData(row));
        }
    }

    /// <summary>The bar's climbed height and the player's marker for the trophies the player holds.</summary>
    public void SetProgressBar(DataWorldMap cityData, List<DataWorldMap>? midDataItems)
    {
        var table = Table;
        var next = table?.GetNextCityData(cityData);
        comingSoon?.SetActive(next is null);
        int w = Trophies;
        bool isCurrent = table?.GetCurrentCityData()?.name == cityData.name;
        worldPointObj?.SceneObject.SetActive(isCurrent);
        if (worldPointText is not null) worldPointText.Text = w.ToString(CultureInfo.InvariantCulture);
        bool isOnMilestone = w == cityData.milestone || (midDataItems?.Any(row => row.milestone == w) ?? false);
        SetProgressBarHeight(ClimbedHeight(cityData, next, midDataItems, w), isOnMilestone);
    }

    /// <summary>
    /// How far the bar has climbed through the city's cell at <paramref name="trophies"/>: nothing below the city,
    /// the city's own offset at the last city, the whole cell once the next city is reached, and in between an
    /// equal share of the cell for each stretch between two milestones.
    /// </summary>
    public static float ClimbedHeight(DataWorldMap city, DataWorldMap? next, List<DataWorldMap>? mid, int trophies)
    {
        if (trophies < city.milestone) return 0f;
        if (next is null) return OFFSET;
        if (trophies >= next.milestone) return CELL_HEIGHT;
        float d = trophies - city.milestone;
        if (mid is null || mid.Count == 0) return CELL_HEIGHT * d / (next.milestone - city.milestone);
        float h = CELL_HEIGHT / (mid.Count + 1);
        var first = mid[0];
        var last = mid[^1];
        if (trophies < first.milestone) return OFFSET + h * d / (first.milestone - city.milestone);
        if (trophies < last.milestone)
        {
            int b = mid.FindLastIndex(row => row.milestone <= trophies);
            return OFFSET + h + h * b + h * (trophies - mid[b].milestone) / (mid[b + 1].milestone - mid[b].milestone);
        }
        int lastIndex = mid.Count - 1;
        return OFFSET + h + h * lastIndex + h * (trophies - last.milestone) / (next.milestone - last.milestone);
    }

    public void SetProgressBarHeight(float height, bool isOnMilestone)
    {
        if (progressBar is not null) progressBar.SizeDelta = progressBar.SizeDelta with { Y = height > 0f ? height + BEGIN_OFFSET : height };
        if (worldPointObj is not null)
            worldPointObj.AnchoredPosition = worldPointObj.AnchoredPosition with { Y = isOnMilestone ? ON_MILESTONE_RISE : 0f };
    }

    /// <summary>The list rebinds a view as it scrolls: the city it shows now is read again.</summary>
    public override void RefreshCellView()
    {
        if (City is not null) SetData(City);
    }

    /// <summary>Loads the city's picture into both looks, releasing the city shown before.</summary>
    private void ShowPicture(string city)
    {
        string file = WorldMapBackground.FileName(city);
        if (file == m_PictureFile) return;
        if (Pool.Get<ResourceLoader>() is not { IsAttached: true } loader) return;
        string? previous = m_PictureFile;
        m_PictureFile = file;
        SetPicture(null);
        loader.RequestBackground(file, WorldMapBackground.FOLDER).Then(texture =>
        {
            if (m_PictureFile != file || IsDestroyed || texture is null) return;
            SetPicture(new Sprite(texture, file));
        });
        // The picture stays alive while another view still shows it; the loader only lets go of it.
        if (previous is not null) loader.UnloadBackground(previous, WorldMapBackground.FOLDER);
    }

    private void SetPicture(Sprite? sprite)
    {
        if (cityImageLock is not null) cityImageLock.Sprite = sprite;
        if (cityImageUnlock is not null) cityImageUnlock.Sprite = sprite;
    }
}
