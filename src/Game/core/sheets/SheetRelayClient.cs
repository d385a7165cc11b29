/*
 * Fetches one sheet in two stages, a POST to the relay and then a JSON parse of the reply into
 * rows of text cells. DownloadCsvAsync hands its outcome to callbacks, while Fetch waits for it
 * and turns that outcome into a return value or an exception. The HttpClient belongs to the caller
 * and is not disposed here.
 */
using System.Text.Json;

namespace StyleDuel.Game.Core.Sheets;

/// <summary>
/// Downloads a sheet's rows through the spreadsheet relay. Every failure is logged and handed to the
/// error callback; the callbacks are optional.
/// </summary>
public sealed class SheetRelayClient : ISheetSource
{
    private readonly HttpClient m_Http;
    private readonly SheetRelaySettings m_Settings;

    public SheetRelayClient(HttpClient http, SheetRelaySettings settings)
    {
        m_Http = http;
        m_Settings = settings;
    }

    public async Task DownloadCsvAsync(string url, bool skipFirstLine,
        Action<List<List<string>>>? onComplete = null, Action<string>? onError = null)
    {
        CoreLog.Log("DownloadCSV: " + url);
        string reply;
        try
        {
            using var request = KytoEditorHelper.GetWebRequestCsvFromAuthUrl(url, m_Settings);
            using var response = await m_Http.SendAsync(request).ConfigureAwait(false);
            reply = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Fail("Error downloading: " + (int)response.StatusCode + " " + response.ReasonPhrase, onError);
                return;
            }
        }
        catch (ArgumentException e)
        {
            // A relay address that is not https ends here, before a request is sent.
            Fail(e.Message, onError);
            return;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or UriFormatException)
        {
            // HttpClient reports its own timeout as TaskCanceledException, so a slow relay is
            // handled here too.
            Fail("Error downloading: " + e.Message, onError);
            return;
        }

        CoreLog.Log("csvContent: " + reply);
        List<List<string>>? rows;
        try
        {
            rows = JsonSerializer.Deserialize<List<List<string>>>(reply);
        }
        catch (JsonException e)
        {
            Fail(e.Message + "\n" + e.StackTrace, onError);
            return;
        }
        // The header goes before the emptiness check, so a sheet of one header row fails when
        // skipFirstLine is true and succeeds with one row when it is false.
        if (rows is not null && skipFirstLine && rows.Count > 0) rows.RemoveAt(0);
        if (rows is null || rows.Count == 0)
        {
            Fail("Unknown Error, null Data", onError);
            return;
        }
        onComplete?.Invoke(rows);
    }

    /// <summary>The rows of one sheet, for the import tool; a failed download throws with the logged text.</summary>
    public List<List<string>> Fetch(string address)
    {
        List<List<string>>? rows = null;
        string? error = null;
        // Passing false keeps the header that ISheetSource promises. Both callbacks run before the
        // task ends, so the locals are settled once GetResult returns.
        DownloadCsvAsync(address, false, r => rows = r, e => error = e).GetAwaiter().GetResult();
        return rows ?? throw new InvalidDataException(error ?? "Unknown Error, null Data");
    }

    private static void Fail(string message, Action<string>? onError)
    {
        CoreLog.Error(message);
        onError?.Invoke(message);
    }
}
