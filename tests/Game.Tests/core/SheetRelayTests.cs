/*
 * Checks SheetRelayClient, which fetches a sheet's rows by posting to a relay over HTTP, without
 * touching the network. Download is the common path: it builds a client on a FakeHttpHandler, runs
 * one request to its end and returns what the success and error callbacks received. The handler
 * supplies the reply or the exception and keeps the request, so tests can inspect both what was
 * sent and whether anything was sent.
 */
using System.Net;
using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Game.Tests.core;

[Collection(LogCollection.Name)]
public sealed class SheetRelayTests
{
    private static readonly SheetRelaySettings s_Settings = new("https://relay.test/", "Token1234567890");

    /// <summary>
    /// Blocks until the download ends, so both callbacks have had their chance before the values
    /// are read. Whichever callback did not run leaves its value null.
    /// </summary>
    private static (List<List<string>>? Rows, string? Error) Download(FakeHttpHandler handler, bool skipFirstLine = false, SheetRelaySettings? settings = null)
    {
        var client = new SheetRelayClient(new HttpClient(handler), settings ?? s_Settings);
        List<List<string>>? rows = null;
        string? error = null;
        client.DownloadCsvAsync("https://sheet/1", skipFirstLine, r => rows = r, e => error = e).GetAwaiter().GetResult();
        return (rows, error);
    }

    [Fact]
    public void The_request_posts_token_sheet_and_format_as_json_to_the_relay_path()
    {
        using var _ = new LogCapture();
        var handler = new FakeHttpHandler(HttpStatusCode.OK, "[[\"a\",\"b\"],[\"1\",\"2\"]]");

        var (rows, error) = Download(handler);

        Assert.Null(error);
        Assert.Equal([["a", "b"], ["1", "2"]], rows);
        Assert.Equal(HttpMethod.Post, handler.Request!.Method);
        Assert.Equal("https://relay.test/google-middle-man", handler.Request.RequestUri!.ToString());
        Assert.Equal("application/json", handler.Request.Content!.Headers.ContentType!.MediaType);
        // Comparing the whole body fixes the property names and their order as well as the values.
        Assert.Equal("{\"token\":\"Token1234567890\",\"sheetUrl\":\"https://sheet/1\",\"format\":\"jsonarray\"}", handler.RequestBody);
    }

    [Fact]
    public void Skipping_the_first_line_drops_the_header_row()
    {
        using var _ = new LogCapture();

        var (rows, _) = Download(new FakeHttpHandler(HttpStatusCode.OK, "[[\"h\"],[\"1\"]]"), skipFirstLine: true);

        Assert.Equal([["1"]], rows);
    }

    /// <summary>
    /// The 403 case shows that the status is judged before the body, since "denied" is not JSON
    /// either. The "&lt;html&gt;" text is the JSON parser's own message, which continues with a
    /// position, hence the comparison of the start only.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, "[]", "Unknown Error, null Data")]
    [InlineData(HttpStatusCode.OK, "null", "Unknown Error, null Data")]
    [InlineData(HttpStatusCode.Forbidden, "denied", "Error downloading: 403")]
    [InlineData(HttpStatusCode.OK, "<html>", "'<' is an invalid start of a value")]
    public void A_failed_download_is_logged_and_handed_to_the_error_callback(HttpStatusCode status, string body, string expected)
    {
        using var log = new LogCapture();

        var (rows, error) = Download(new FakeHttpHandler(status, body));

        Assert.Null(rows);
        Assert.StartsWith(expected, error);
        Assert.Contains(error, log.Errors);
    }

    [Fact]
    public void An_unreachable_relay_reports_the_error_and_never_logs_the_token()
    {
        using var log = new LogCapture();

        var (_, error) = Download(new FakeHttpHandler(new HttpRequestException("connection refused")));

        Assert.Equal("Error downloading: connection refused", error);
        // Both levels are searched because the token could slip out through a progress line as
        // well as through an error.
        Assert.DoesNotContain(log.Infos.Concat(log.Errors), line => line.Contains(s_Settings.Token));
        Assert.DoesNotContain(s_Settings.Token, s_Settings.ToString());
    }

    [Theory]
    [InlineData("http://relay.test/")]
    [InlineData("relay.test")]
    [InlineData("ftp://relay.test/")]
    public void A_relay_address_that_is_not_https_is_refused_before_the_token_is_sent(string address)
    {
        using var log = new LogCapture();
        var handler = new FakeHttpHandler(HttpStatusCode.OK, "[[\"a\"]]");

        var (rows, error) = Download(handler, settings: s_Settings with { Address = address });

        Assert.Null(rows);
        // No recorded request proves that the address was refused before sending, not merely
        // reported afterwards.
        Assert.Null(handler.Request);
        Assert.Equal($"the relay address \"{address}\" is not an https address; the access token would travel in the clear, so the relay is not asked", error);
        Assert.Contains(error, log.Errors);
    }
}
