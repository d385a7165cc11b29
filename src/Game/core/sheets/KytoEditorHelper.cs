using System.Text;
using System.Text.Json;

namespace StyleDuel.Game.Core.Sheets;

/// <summary>Edit-time helpers of the table import: the prepared request to the spreadsheet relay.</summary>
public static class KytoEditorHelper
{
    /// <summary>
    /// A POST to the relay asking for the sheet's rows as a JSON array, not yet sent. The body holds, in
    /// this order, the token, the sheet address and the wanted format. An address that is not https is
    /// refused with <see cref="ArgumentException"/> before the token goes anywhere.
    /// </summary>
    public static HttpRequestMessage GetWebRequestCsvFromAuthUrl(string url, SheetRelaySettings settings)
    {
        if (settings.AddressProblem is { } problem) throw new ArgumentException(problem);
        var body = new Dictionary<string, string>
        {
            ["token"] = settings.Token,
            ["sheetUrl"] = url,
            ["format"] = "jsonarray",
        };
        var address = new Uri(settings.Address.TrimEnd('/') + SheetRelaySettings.RELAY_PATH);
        return new HttpRequestMessage(HttpMethod.Post, address)
        {
            Content = new StringContent(JsonSerializer.Serialize(body), Encoding.UTF8, "application/json"),
        };
    }

    /// <summary>Saving an asset is the import tool's job; nothing in the running game does it.</summary>
    public static void SetDirtyAndSave(object asset)
    {
    }
}
