using SkiaSharp;
using StyleDuel.Game.Data;
using _OrvModules;

namespace StyleDuel.ArtGen;

/// <summary>
/// Gathers the catalogue items from the imported catalogue assets (every version: an id needs its pictures
/// whichever version is live) and joins the art notes. A bad note is reported and the item drawn with
/// derived colours and print.
/// </summary>
public sealed class CatalogueReader(Action<string> warn)
{
    public List<CatalogueEntry> Read(string configFolder, string notesPath)
    {
        Dictionary<string, string[]> notes = ReadNotes(notesPath);
        GameConfig config = GameConfigAssets.Load(GameConfigAssets.FromFolder(configFolder));
        var rows = new List<DataItem>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (ListDataItem version in config.listVersionDataItem)
            foreach (DataItem row in version.listData)
            {
                string id = row.name.Trim().ToUpperInvariant();
                if (id.Length == 0 || row.type.Trim().Length == 0)
                {
                    warn($"catalogue: a row without an id or a type is skipped ('{row.name}', '{row.type}')");
                    continue;
                }
                if (seen.Add(id)) rows.Add(row);
            }
        foreach (string id in notes.Keys)
            if (!seen.Contains(id)) warn($"catalogue notes: '{id}' is not in any catalogue version; its note is ignored");

        var perType = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        var result = new List<CatalogueEntry>();
        foreach (DataItem row in rows)
        {
            string id = row.name.Trim().ToUpperInvariant();
            string type = row.type.Trim();
            int index = perType.GetValueOrDefault(type);
            perType[type] = index + 1;
            string[] note = notes.GetValueOrDefault(id) ?? ["", "", ""];
            if (note[0].Length > 0 && !string.Equals(note[0].Trim(), type, StringComparison.OrdinalIgnoreCase))
                warn($"catalogue notes: '{id}' is noted as '{note[0]}' but the catalogue types it '{type}'; the catalogue's type is drawn");
            string setTag = row.setTag.Trim();
            string category = (row.category ?? "").Trim().ToLowerInvariant();
            var scores = new Dictionary<string, int>
            {
                ["glam"] = row.glam, ["casual"] = row.casual, ["beach"] = row.beach, ["party"] = row.party,
                ["day"] = row.day, ["mid"] = row.mid, ["night"] = row.night,
            };
            // "…; set SUNNY_SURF" names the item's set, not its look: the set's words must not pick a print.
            string colourText = note[1], description = System.Text.RegularExpressions.Regex.Replace(note[2], @";?\s*set\s+[A-Z0-9_]+(\s+and\s+[A-Z0-9_]+)*\s*$", "");
            List<SKColor> colours = Colours(id, colourText, setTag, index);
            Motif motif = PrintOf(colourText, description, setTag, category);
            Motif emblem = Motifs.Charm(description + " " + colourText) ?? motif;
            result.Add(new CatalogueEntry(id, type, colours, motif, emblem, (description + " " + colourText).ToLowerInvariant(), setTag, category,
                row.rarity.Trim(), index, scores));
        }
        return result;
    }

    /// <summary>Notes by id: [type, colours, description].</summary>
    private Dictionary<string, string[]> ReadNotes(string path)
    {
        var notes = new Dictionary<string, string[]>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            warn("no catalogue notes; every item is drawn with derived colours");
            return notes;
        }
        List<List<string>> table = _OrvModules.GoogleSheetToCSV.ParseCSV(File.ReadAllText(path), skipFirstLine: false);
        if (table.Count == 0) return notes;
        string[] head = table[0].Select(h => h.Trim().ToLowerInvariant()).ToArray();
        int idAt = Array.FindIndex(head, h => h is "id" or "name");
        int typeAt = Array.IndexOf(head, "type");
        int colourAt = Array.FindIndex(head, h => h.StartsWith("colo", StringComparison.Ordinal));
        int motifAt = Array.FindIndex(head, h => h is "motif" or "description");
        if (idAt < 0)
        {
            warn($"{Path.GetFileName(path)}: no id column; the notes are ignored");
            return notes;
        }
        foreach (List<string> row in table.Skip(1))
        {
            string id = Cell(row, idAt).Trim().ToUpperInvariant();
            if (id.Length == 0) continue;
            if (!notes.TryAdd(id, [Cell(row, typeAt), Cell(row, colourAt), Cell(row, motifAt)]))
                warn($"catalogue notes: '{id}' is noted twice; the first note is used");
        }
        return notes;
    }

    private static string Cell(List<string> row, int i) => i >= 0 && i < row.Count ? row[i] : "";

    private List<SKColor> Colours(string id, string text, string setTag, int index)
    {
        List<SKColor> colours = Palette.ParseAll(text);
        if (colours.Count == 0)
        {
            if (text.Trim().Length > 0) warn($"catalogue notes: '{id}' names no colour this palette knows ('{text}'); an accent is used");
            // No usable colour: take one from the accents, by set so a set stays in one colour family.
            int pick = setTag.Length > 0 ? CatalogueEntry.StableHash(setTag) : index * 5 + CatalogueEntry.StableHash(id);
            colours.Add(Palette.Accents[pick % Palette.Accents.Length]);
        }
        return colours;
    }

    /// <summary>The all-over print: what the colour note says the fabric shows, else what the description says.</summary>
    private static Motif PrintOf(string colours, string description, string setTag, string category)
    {
        // The colour note speaks of the fabric ("navy and white stripes", "scarlet sequins"); charms it
        // mentions ("a shell on the ribbon") are emblems, not prints.
        if (Motifs.TryParse(colours, out Motif fromColours, skipPlain: true) && fromColours is not (Motif.Shells or Motif.Dots or Motif.Bows or Motif.Lightning)) return fromColours;
        if (description.Contains("plain", StringComparison.OrdinalIgnoreCase)) return Motif.Plain;
        if (Motifs.TryParse(description, out Motif fromDescription, skipPlain: true)) return fromDescription;
        if (Motifs.TryParse(colours, out fromColours, skipPlain: true)) return fromColours;
        if (setTag.Length > 0 && Motifs.TryParse(setTag, out Motif fromSet, skipPlain: true)) return fromSet;
        return category is "party" or "glam" ? Motif.Sparkle : Motif.Plain;
    }
}
