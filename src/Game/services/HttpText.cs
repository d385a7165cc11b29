using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services;

/// <summary>The one HTTP client of the service layer: a GET that answers the reply body as text.</summary>
internal static class HttpText
{
    private static readonly HttpClient s_Client = new();

    /// <summary>Fails with the HTTP status or network error; the caller reads the task's outcome on the main thread.</summary>
    public static async Task<string> Get(string url, CancellationToken cancel)
    {
        using var reply = await s_Client.GetAsync(url, cancel).ConfigureAwait(false);
        reply.EnsureSuccessStatusCode();
        return await reply.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
    }
}
