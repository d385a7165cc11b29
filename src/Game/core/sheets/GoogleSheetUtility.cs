using System.Collections;
using System.Globalization;
using System.Reflection;
using StyleDuel.Game.Core.Utilities;

namespace StyleDuel.Game.Core.Sheets;

/// <summary>
/// Turns a sheet's rows into a table's row records: header cells name the record's fields, cells are
/// converted by the field's type, repeated headers append to list fields and all-blank rows are dropped.
/// </summary>
public static class GoogleSheetUtility
{
    public const string NOT_IN_EDITOR = "Must use in Kyto Editor";

    private static readonly JsonVortaModule s_Json = new();

    /// <summary>
    /// The import tool's sheet source. The running game has none, so every fetch refuses and the tables
    /// keep the rows they shipped with.
    /// </summary>
    public static ISheetSource? EditorSource { get; set; }

    public static void ParseGoogleDocToScrivel(string docUrl, object asset, IList? listToParse) =>
        ParseGoogleDocToScrivel(docUrl, asset, null, listToParse);

    /// <summary>Imports one sheet into the asset: fetch its rows, then fill the target list.</summary>
    public static void ParseGoogleDocToScrivel(string docUrl, object asset, Action<bool>? onLoadComplete, IList? listToParse)
    {
        DownLoadCsvEditor(docUrl, false,
            rows => ParseCSVToScrivel(rows, asset, onLoadComplete, listToParse),
            error => CoreLog.Error(error));
    }

    /// <summary>
    /// Fetches a sheet's rows at edit time. In the import tool a sheet that cannot be fetched, or whose
    /// rows are not as wide as its header, also throws <see cref="SheetImportException"/>: the tool fills
    /// a fresh table, which must never be saved without its rows.
    /// </summary>
    public static void DownLoadCsvEditor(string url, bool skipFirstLine,
        Action<List<List<string>>>? onComplete = null, Action<string>? onError = null)
    {
        var source = EditorSource;
        if (source is null)
        {
            CoreLog.Error(NOT_IN_EDITOR);
            onError?.Invoke(NOT_IN_EDITOR);
            return;
        }

        List<List<string>> rows;
        try
        {
            rows = source.Fetch(url);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or HttpRequestException)
        {
            throw Refused("Error downloading: " + e.Message, onError);
        }
        if (rows.Count == 0) throw Refused("Unknown Error, null Data", onError);
        CheckRowWidths(rows);
        if (skipFirstLine) rows.RemoveAt(0);
        onComplete?.Invoke(rows);
    }

    /// <summary>
    /// Fills the asset's target list from downloaded rows. The new rows replace the old ones as a whole,
    /// and only once every cell converted: a header that lacks a column the row record reads, a bad cell
    /// or a sheet without rows throws and the table keeps what it had.
    /// </summary>
    public static void ParseCSVToScrivel(List<List<string>> rows, object asset, Action<bool>? onLoadComplete, IList? listToParse)
    {
        string assetName = asset.GetType().Name;
        var target = FindTargetField(asset, listToParse);
        if (target is null)
        {
            CoreLog.Error($"{assetName}: no list field to import into");
            return;
        }
        if (rows.Count == 0) throw new SheetImportException($"{assetName}: the sheet has no header row");

        var rowType = target.FieldType.GetGenericArguments()[0];
        var oldList = (IList?)target.GetValue(asset);
        var newList = (IList)Activator.CreateInstance(target.FieldType)!;
        var columns = MapColumns(rows[0], rowType);
        CheckEveryColumnIsThere(assetName, rows[0], columns, rowType);

        for (int r = 1; r < rows.Count; r++)
        {
            var record = Activator.CreateInstance(rowType)!;
            bool allBlank = true;
            foreach (var (index, header, field) in columns)
            {
                string cell = index < rows[r].Count ? rows[r][index] : "";
                if (!string.IsNullOrWhiteSpace(cell)) allBlank = false;
                try
                {
                    FillCell(record, field, cell);
                }
                catch (Exception e) when (e is FormatException or OverflowException)
                {
                    throw new SheetImportException($"{assetName}: row {r + 1}, column \"{header}\": {e.Message}");
                }
                WarnOnFalseLookingBool(assetName, r, header, field, cell);
            }
            if (!allBlank) newList.Add(record);
        }
        if (newList.Count == 0) throw new SheetImportException($"{assetName}: the sheet has a header but no rows");

        onLoadComplete?.Invoke(true);
        CoreLog.Log(string.Format(CultureInfo.InvariantCulture, "{0} Change Count: {1}", assetName, CalculateChange(oldList, newList)));
        target.SetValue(asset, newList);
    }

    /// <summary>
    /// Converts one cell for a field of <paramref name="fieldType"/>. False only for a blank enumeration
    /// cell; a number or enumeration text that does not parse throws <see cref="FormatException"/>.
    /// </summary>
    public static bool SetFieldValue(Type fieldType, string? cell, out object? value)
    {
        if (fieldType == typeof(float))
        {
            value = string.IsNullOrEmpty(cell) ? 0f : ParseNumber(cell, "number", s => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture));
            return true;
        }
        if (fieldType == typeof(int))
        {
            value = string.IsNullOrEmpty(cell) ? 0 : ParseNumber(cell, "whole number", s => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture));
            return true;
        }
        if (fieldType == typeof(bool))
        {
            // Sheets rely on "any text is true"; a blank cell is the only false.
            value = !string.IsNullOrEmpty(cell);
            return true;
        }
        if (fieldType == typeof(string))
        {
            value = cell ?? "";
            return true;
        }
        if (fieldType.IsEnum)
        {
            string name = new string((cell ?? "").Where(c => !char.IsWhiteSpace(c)).ToArray());
            value = null;
            if (name.Length == 0) return false;
            foreach (var member in Enum.GetNames(fieldType))
            {
                if (string.Equals(member, name, StringComparison.OrdinalIgnoreCase))
                {
                    value = Enum.Parse(fieldType, member);
                    return true;
                }
            }
            throw new FormatException($"\"{cell}\" is not a member of {fieldType.Name}");
        }
        value = fieldType.IsValueType ? Activator.CreateInstance(fieldType) : null;
        return true;
    }

    /// <summary>
    /// How many rows an import changed: the difference of the counts plus each shared position whose
    /// row differs; a missing list counts as no rows.
    /// </summary>
    public static int CalculateChange(IList? oldList, IList? newList)
    {
        if (oldList is null || newList is null) return Math.Max(oldList?.Count ?? 0, newList?.Count ?? 0);
        int change = Math.Abs(oldList.Count - newList.Count);
        int shared = Math.Min(oldList.Count, newList.Count);
        for (int i = 0; i < shared; i++)
        {
            if (s_Json.ToJson(oldList[i]!) != s_Json.ToJson(newList[i]!)) change++;
        }
        return change;
    }

    /// <summary>
    /// The field name a header cell stands for: its first parenthesised note removed, blanks removed,
    /// lower-cased ("Item Name (text)" gives "itemname").
    /// </summary>
    public static string HeaderKey(string headerCell)
    {
        var withoutNote = StringHelper.RemoveBetweenParenthesis(headerCell);
        return new string(withoutNote.Where(c => !char.IsWhiteSpace(c)).ToArray()).Trim().ToLowerInvariant();
    }

    /// <summary>Reading a local export is the import tool's business; nothing in the game does it.</summary>
    public static void ParseLocalCsvToScrivel(string localUrl, object asset, Action<bool>? onLoadComplete)
    {
    }

    public static void SetDirty(object asset)
    {
    }

    private static FieldInfo? FindTargetField(object asset, IList? listToParse)
    {
        foreach (var field in asset.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!IsList(field.FieldType)) continue;
            if (listToParse is null || ReferenceEquals(field.GetValue(asset), listToParse)) return field;
        }
        return null;
    }

    private static List<(int Index, string Header, FieldInfo Field)> MapColumns(List<string> header, Type rowType)
    {
        var fields = rowType.GetFields(BindingFlags.Public | BindingFlags.Instance);
        var columns = new List<(int, string, FieldInfo)>();
        for (int i = 0; i < header.Count; i++)
        {
            string key = HeaderKey(header[i]);
            var field = Array.Find(fields, f => f.Name.ToLowerInvariant() == key);
            if (field is not null) columns.Add((i, header[i], field));
        }
        return columns;
    }

    private static void FillCell(object record, FieldInfo field, string cell)
    {
        if (IsList(field.FieldType))
        {
            var elementType = field.FieldType.GetGenericArguments()[0];
            if (field.GetValue(record) is not IList list)
            {
                list = (IList)Activator.CreateInstance(field.FieldType)!;
                field.SetValue(record, list);
            }
            // Each column with this header appends one element, in column order.
            if (!SetFieldValue(elementType, cell, out var element))
                throw new FormatException($"an empty cell cannot be a {elementType.Name} in a list");
            list.Add(element);
            return;
        }
        if (SetFieldValue(field.FieldType, cell, out var value)) field.SetValue(record, value);
    }

    private static void WarnOnFalseLookingBool(string assetName, int row, string header, FieldInfo field, string cell)
    {
        bool isBool = field.FieldType == typeof(bool) || field.FieldType == typeof(List<bool>);
        string text = cell.Trim();
        if (isBool && (text == "0" || text.Equals("false", StringComparison.OrdinalIgnoreCase)))
        {
            CoreLog.Warning($"{assetName}: row {row + 1}, column \"{header}\" reads \"{cell}\", which imports as true; leave the cell empty for false");
        }
    }

    private static T ParseNumber<T>(string cell, string kind, Func<string, T> parse)
    {
        try
        {
            return parse(cell);
        }
        catch (FormatException)
        {
            throw new FormatException($"\"{cell}\" is not a {kind}");
        }
    }

    /// <summary>
    /// Refuses a header without a column for some field the import fills, so a renamed or mistyped
    /// header cannot leave that field at its default in every row. Fields the derivation step fills are
    /// marked <see cref="DerivedColumnAttribute"/> and need no column.
    /// </summary>
    private static void CheckEveryColumnIsThere(string assetName, List<string> header, List<(int Index, string Header, FieldInfo Field)> columns, Type rowType)
    {
        var missing = rowType.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => IsFilled(field.FieldType) && field.GetCustomAttribute<DerivedColumnAttribute>() is null)
            .Where(field => columns.All(column => column.Field != field))
            .Select(field => $"\"{field.Name}\"")
            .ToList();
        if (missing.Count == 0) return;
        var unknown = header.Where((cell, i) => cell.Trim().Length > 0 && columns.All(column => column.Index != i)).Select(cell => $"\"{cell}\"").ToList();
        throw new SheetImportException(
            $"{assetName}: the header has no column {string.Join(", ", missing)}"
            + (unknown.Count > 0 ? $"; these header cells name no field: {string.Join(", ", unknown)}" : ""));
    }

    /// <summary>
    /// Refuses a row with fewer or more cells than the header: a missing cell would import as empty or 0
    /// and an extra one would be dropped, both without a word. An empty row is dropped later anyway.
    /// </summary>
    private static void CheckRowWidths(List<List<string>> rows)
    {
        int width = rows[0].Count;
        for (int r = 1; r < rows.Count; r++)
        {
            if (rows[r].Count == width || rows[r].All(string.IsNullOrWhiteSpace)) continue;
            throw new SheetImportException(string.Format(CultureInfo.InvariantCulture,
                "row {0} has {1} cells but the header has {2}", r + 1, rows[r].Count, width));
        }
    }

    /// <summary>Logs and reports a failed fetch as the game's reader does, then gives the exception that stops the import.</summary>
    private static SheetImportException Refused(string message, Action<string>? onError)
    {
        CoreLog.Error(message);
        onError?.Invoke(message);
        return new SheetImportException(message);
    }

    /// <summary>The field types the import fills: numbers, bools, text, enumerations and lists of these.</summary>
    private static bool IsFilled(Type type)
    {
        if (IsList(type)) type = type.GetGenericArguments()[0];
        return type == typeof(float) || type == typeof(int) || type == typeof(bool) || type == typeof(string) || type.IsEnum;
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
