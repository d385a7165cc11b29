/*
 * Replaces the network beneath an HttpClient, so service code can be tested against a chosen
 * status, body or exception. The request is recorded before the reply is made, so it can be
 * inspected even when the reply throws.
 */
using System.Net;

namespace StyleDuel.Game.Tests.core;

/// <summary>Answers every request with a fixed reply and keeps the request it saw.</summary>
internal sealed class FakeHttpHandler : HttpMessageHandler
{
    /// <summary>
    /// A factory rather than one stored response, so each request gets its own object and disposing
    /// one does not spoil the next.
    /// </summary>
    private readonly Func<HttpResponseMessage> m_Reply;

    public FakeHttpHandler(HttpStatusCode status, string body) =>
        m_Reply = () => new HttpResponseMessage(status) { Content = new StringContent(body) };

    public FakeHttpHandler(Exception failure) => m_Reply = () => throw failure;

    public HttpRequestMessage? Request { get; private set; }

    public string? RequestBody { get; private set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Request = request;
        // Read during the send, because the caller may dispose the content afterwards.
        RequestBody = request.Content is null ? null : await request.Content.ReadAsStringAsync(cancellationToken);
        return m_Reply();
    }
}
