using System.Text.Encodings.Web;
using System.Text.Json;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Analytics;

/// <summary>
/// One sink's JSON-lines file in the data folder: what that analytics service would have received,
/// one event per line. A line is built in memory on the caller's thread and written to the file later
/// by <see cref="SinkFileWriter"/>, off the frame's path. Past its size limit the file is moved aside
/// to "&lt;sink&gt;.1.jsonl" (replacing the older one); lines that would grow the unwritten buffer past its
/// limit are dropped and counted.
/// </summary>
public sealed class SinkFile
{
    private static readonly JsonWriterOptions s_Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonEncodedText s_Time = JsonEncodedText.Encode("time");
    private static readonly JsonEncodedText s_Name = JsonEncodedText.Encode("name");
    private static readonly JsonEncodedText s_Value = JsonEncodedText.Encode("value");
    private static readonly JsonEncodedText s_Property = JsonEncodedText.Encode("property");

    // m_Gate guards the unwritten buffer and the JSON writer; m_WriteGate the file itself, so a slow
    // disk holds up only the writer's thread, never a caller adding a line.
    private readonly object m_Gate = new();
    private readonly object m_WriteGate = new();
    private readonly SinkFileWriter m_Owner;
    private readonly Utf8JsonWriter m_Json;
    private MemoryStream m_Pending = new();
    private MemoryStream m_Writing = new();
    private long m_LineStart;
    private long m_FileLength = -1;
    private bool m_IsWriteErrorLogged;

    internal SinkFile(SinkFileWriter owner, string sinkName)
    {
        m_Owner = owner;
        Name = sinkName;
        Path = System.IO.Path.Combine(owner.Folder, sinkName + ".jsonl");
        PreviousPath = System.IO.Path.Combine(owner.Folder, sinkName + ".1.jsonl");
        m_Json = new Utf8JsonWriter(m_Pending, s_Options);
    }

    public string Name { get; }

    public string Path { get; }

    public string PreviousPath { get; }

    /// <summary>Lines lost because the buffer was full or the file could not be written.</summary>
    public int DroppedLines { get; private set; }

    /// <summary>
    /// Starts a line with its time stamp and returns the writer to add the line's members to; the
    /// caller must call <see cref="EndLine"/>, in a finally block, on the same thread.
    /// </summary>
    public Utf8JsonWriter BeginLine()
    {
        Monitor.Enter(m_Gate);
        m_LineStart = m_Pending.Length;
        m_Json.Reset(m_Pending);
        m_Json.WriteStartObject();
        m_Json.WriteString(s_Time, GameClock.Current.GetUtcNow());
        return m_Json;
    }

    public void EndLine()
    {
        long pending;
        try
        {
            try
            {
                m_Json.WriteEndObject();
                m_Json.Flush();
                m_Pending.WriteByte((byte)'\n');
            }
            catch (InvalidOperationException)
            {
                // A line left half-written by its caller is taken back whole.
                m_Pending.SetLength(m_LineStart);
                throw;
            }
            if (m_Pending.Length > m_Owner.MaxPendingBytes)
            {
                m_Pending.SetLength(m_LineStart);
                if (DroppedLines++ == 0) Log.Warning($"Analytics file {Name}: the disk is not keeping up; dropping lines until it does");
            }
            pending = m_Pending.Length;
        }
        finally
        {
            Monitor.Exit(m_Gate);
        }
        m_Owner.RequestFlush(pending);
    }

    /// <summary>A line {time, name, value, params}: an event as a service that takes whole parameter maps receives it.</summary>
    public void WriteEvent(string eventName, float value, Dictionary<string, object> param)
    {
        var json = BeginLine();
        try
        {
            json.WriteString(s_Name, eventName);
            json.WriteNumber(s_Value, value);
            WriteParams(json, "params", param);
        }
        finally
        {
            EndLine();
        }
    }

    /// <summary>A line {time, property, value}: a user property set.</summary>
    public void WriteProperty(string name, string value)
    {
        var json = BeginLine();
        try
        {
            json.WriteString(s_Property, name);
            json.WriteString(s_Value, value);
        }
        finally
        {
            EndLine();
        }
    }

    /// <summary>Writes a parameter map as a JSON object member, every value by its own type.</summary>
    public static void WriteParams(Utf8JsonWriter json, string propertyName, Dictionary<string, object> param)
    {
        json.WriteStartObject(propertyName);
        foreach (var (key, value) in param)
        {
            json.WritePropertyName(key);
            WriteValue(json, value);
        }
        json.WriteEndObject();
    }

    public static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case int i: json.WriteNumberValue(i); break;
            case long l: json.WriteNumberValue(l); break;
            case float f: json.WriteNumberValue(f); break;
            case double d: json.WriteNumberValue(d); break;
            case bool b: json.WriteBooleanValue(b); break;
            case string s: json.WriteStringValue(s); break;
            default: json.WriteRawValue(OtherValue(value), skipInputValidation: true); break;
        }
    }

    /// <summary>A value of another type as the engine's JSON writes it; one it cannot write becomes its text.</summary>
    private static string OtherValue(object value)
    {
        try
        {
            return Json.ToJson(value);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or JsonException)
        {
            return JsonSerializer.Serialize(value.ToString() ?? value.GetType().Name);
        }
    }

    /// <summary>Appends what is buffered to the file; runs on the writer's thread, or on the caller's at quit.</summary>
    internal void WritePending()
    {
        lock (m_WriteGate)
        {
            lock (m_Gate) (m_Pending, m_Writing) = (m_Writing, m_Pending);
            if (m_Writing.Length == 0) return;
            try
            {
                Directory.CreateDirectory(m_Owner.Folder);
                if (m_FileLength < 0) m_FileLength = File.Exists(Path) ? new FileInfo(Path).Length : 0;
                if (m_FileLength > 0 && m_FileLength + m_Writing.Length > m_Owner.MaxFileBytes)
                {
                    File.Move(Path, PreviousPath, overwrite: true);
                    m_FileLength = 0;
                }
                using (var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
                    file.Write(m_Writing.GetBuffer(), 0, (int)m_Writing.Length);
                m_FileLength += m_Writing.Length;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DroppedLines += CountLines(m_Writing);
                m_FileLength = -1;
                if (!m_IsWriteErrorLogged) Log.Warning($"Analytics file {Name} cannot be written ({e.Message}); its lines are dropped");
                m_IsWriteErrorLogged = true;
            }
            finally
            {
                m_Writing.SetLength(0);
            }
        }
    }

    private static int CountLines(MemoryStream buffer) => buffer.GetBuffer().AsSpan(0, (int)buffer.Length).Count((byte)'\n');
}
