/*
 * Keeps the last time a server sent and hands it out as UTC or local time, with the device clock
 * as the fallback while none is held. RequestTimeAuto starts a loop that calls RequestTimeNow when
 * the interval has passed; that starts Request, whose reply goes through ReadReply and ends in
 * Report. A held time stays as it was read and is dropped when the next request begins.
 */
using System.Collections;
using System.Globalization;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Time;

/// <summary>
/// "Now" from the time server in the online and mixed modes, from the device otherwise. Requests are
/// routines of the service hub; a reply that does not come within <see cref="REQUEST_TIME_OUT"/>
/// seconds is given up, so later refreshes are never blocked by one lost request.
/// </summary>
public sealed class TimeServerModule : ITimeServer
{
    public const string DEFAULT_SERVER_URL = "https://time.styleduel.app/helper/get_time_utc";
    public const float REQUEST_TIME_OUT = 10f;

    public string serverURL = DEFAULT_SERVER_URL;

    private readonly Behaviour m_Host;
    private readonly Func<string, CancellationToken, Task<string>> m_Get;
    private bool m_IsHaveServerResult;
    private DateTime m_NowToLocal;
    private DateTime m_Now;
    private Routine? m_RequestCorou;
    private Routine? m_AutoCorou;
    /// <summary>
    /// Real time at which the last request started; 0 means that none has been made, which makes
    /// Refresh ask without waiting for the interval.
    /// </summary>
    private float m_LastRequestTime;
    private float m_TimeDelayRequest;
    private TimeCheckType m_TimeCheckType = TimeCheckType.AllOffline;

    public TimeServerModule(Behaviour host, IJsonService json) : this(host, HttpText.Get) { }

    internal TimeServerModule(Behaviour host, Func<string, CancellationToken, Task<string>> get)
    {
        m_Host = host;
        m_Get = get;
    }

    public void SetCheckType(TimeCheckType checkType) => m_TimeCheckType = checkType;

    public void SetServerURL(string url)
    {
        serverURL = url;
        Log.Message("Set server url: " + url);
    }

    public void RequestTimeAuto(float delayTime, Action<bool> callback)
    {
        m_TimeDelayRequest = delayTime;
        // Ends the loop of an earlier call, so one loop runs at a time, with the newest interval
        // and callback.
        m_Host.StopRoutine(m_AutoCorou);
        m_AutoCorou = m_Host.StartRoutine(Refresh(callback));
    }

    public void RequestTimeNow(Action<bool> callback)
    {
        // A call made while a request is running returns here: its callback is not called and the
        // interval is not restarted.
        if (Behaviour.IsRunning(m_RequestCorou)) return;
        m_LastRequestTime = Engine.Time.RealTimeSinceStart;
        m_IsHaveServerResult = false;
        if (m_TimeCheckType == TimeCheckType.AllOffline)
        {
            Report(callback, true);
            return;
        }
        m_RequestCorou = m_Host.StartRoutine(Request(callback));
    }

    public bool IsHaveTimeNow() => m_IsHaveServerResult;

    public DateTime GetTimeNowToLocal() => m_IsHaveServerResult ? m_NowToLocal : GameClock.Now;

    public DateTime GetTimeNow() => m_IsHaveServerResult ? m_Now : GameClock.Now;

    private IEnumerator Refresh(Action<bool> callback)
    {
        while (true)
        {
            yield return WaitNextFrame.Instance;
            // The interval runs from the start of the last request, not from its reply: with a
            // delay of 30 and a request at 12 s, the next comes in the first frame at or after 42
            // s.
            if (m_LastRequestTime == 0 || Engine.Time.RealTimeSinceStart - m_LastRequestTime >= m_TimeDelayRequest)
                RequestTimeNow(callback);
        }
    }

    private IEnumerator Request(Action<bool> callback)
    {
        var sentAt = Engine.Time.RealTimeSinceStart;
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(REQUEST_TIME_OUT));
        var reply = m_Get(serverURL, cancel.Token);
        yield return new WaitUntil(() => reply.IsCompleted || Engine.Time.RealTimeSinceStart - sentAt >= REQUEST_TIME_OUT);

        Log.Message("time run:" + (Engine.Time.RealTimeSinceStart - sentAt).ToString(CultureInfo.InvariantCulture));
        var result = false;
        if (!reply.IsCompleted)
        {
            cancel.Cancel();
            Log.Warning("Error get time server: no reply within " + REQUEST_TIME_OUT.ToString(CultureInfo.InvariantCulture) + " s");
        }
        else if (!reply.IsCompletedSuccessfully)
        {
            // A cancelled task carries no exception, so the text falls back to "cancelled".
            Log.Warning("Error get time server: " + (reply.Exception?.InnerException?.Message ?? "cancelled"));
        }
        else
        {
            result = ReadReply(reply.Result);
        }
        // Cleared before the callback, so a callback that asks for the time again is not turned
        // away by the request that is ending.
        m_RequestCorou = null;
        Report(callback, result);
    }

    private bool ReadReply(string body)
    {
        Log.Message("TimeServer: " + body);
        // The bounds are the first second of year 1 and the last of year 9999; outside them
        // FromUnixTimeSeconds throws, so such a reply is refused like one that is not a number.
        if (!long.TryParse(body.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seconds)
            || seconds < -62135596800L || seconds > 253402300799L)
        {
            Log.Warning("error to long");
            return false;
        }
        var utc = DateTimeOffset.FromUnixTimeSeconds(seconds);
        m_NowToLocal = TimeZoneInfo.ConvertTime(utc, GameClock.Current.LocalTimeZone).DateTime;
        m_Now = utc.UtcDateTime;
        Log.Message("Time Server now:" + m_Now.ToString("O", CultureInfo.InvariantCulture));
        Log.Message("Time Server to Local now:" + m_NowToLocal.ToString("O", CultureInfo.InvariantCulture));
        m_IsHaveServerResult = true;
        return true;
    }

    // Only the online mode passes a failure on; the others fall back to the device clock.
    private void Report(Action<bool> callback, bool result) => callback(m_TimeCheckType != TimeCheckType.AllOnline || result);
}
