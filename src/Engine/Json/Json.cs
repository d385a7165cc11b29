using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace StyleDuel.Engine;

/// <summary>
/// The engine's JSON reader and writer for records and assets. An object is written with its public
/// instance fields in declaration order (base class first), then its public readable properties; it is
/// read back by member name, skipping read-only and unknown members, so a member missing from the text
/// keeps the value its constructor gave it. Maps are objects keyed by text, enums and 64-bit integers
/// are numbers, and numbers are always written in the invariant culture. A program may add the metadata of its
/// own record types generated at compile time (<see cref="AddGenerated"/>); the text is the same either way, only
/// the first read or write of a type gets cheaper.
/// </summary>
public static class Json
{
    static readonly JsonTypeSources Sources = new();

    /// <summary>The settings every engine read and write uses.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions(Sources);

    /// <summary>
    /// Adds metadata generated at compile time for some record types, asked before the reflection-based reader;
    /// a type already read or written before keeps the metadata it had.
    /// </summary>
    public static void AddGenerated(IJsonTypeInfoResolver generated) => Sources.Add(generated);

    public static string ToJson(object? value) =>
        value is null ? "null" : JsonSerializer.Serialize(value, value.GetType(), Options);

    /// <summary>Reads <typeparamref name="T"/>; throws <see cref="JsonException"/> on malformed text.</summary>
    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    public static object? FromJson(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);

    /// <summary>Reads <typeparamref name="T"/>, or gives false and what was wrong with the text.</summary>
    public static bool TryFromJson<T>(string json, out T? value, out string error)
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(json, Options);
            error = string.Empty;
            return true;
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException or ArgumentException)
        {
            value = default;
            error = failure.Message;
            return false;
        }
    }

    /// <summary>Parses text into a tree of nodes, for code that walks JSON without a record type.</summary>
    public static JsonNode? Parse(string json) => JsonNode.Parse(json, documentOptions: DocumentOptions);

    static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Settings of their own with <see cref="Options"/>' rules, on reflection alone or with <paramref name="generated"/>
    /// first, so a caller can check that generated metadata writes the same text as reflection.
    /// </summary>
    public static JsonSerializerOptions CreateOptions(IJsonTypeInfoResolver? generated)
    {
        var sources = new JsonTypeSources();
        if (generated is not null) sources.Add(generated);
        return CreateOptions(sources);
    }

    static JsonSerializerOptions CreateOptions(JsonTypeSources sources)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            // Not-a-number and infinities are written as text instead of failing the whole save.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            // Our JSON goes to files, never into HTML, so quotes and letters stay readable.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            TypeInfoResolver = sources,
        };
        options.MakeReadOnly();
        return options;
    }

    /// <summary>Puts fields first in declaration order, then properties.</summary>
    internal static void OrderMembers(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        var ranks = MemberRanks(info.Type);
        var members = info.Properties
            .OrderBy(p => p.AttributeProvider is MemberInfo member
                && ranks.TryGetValue((member.Module, member.MetadataToken), out var rank) ? rank : int.MaxValue)
            .ToList();
        info.Properties.Clear();
        for (var i = 0; i < members.Count; i++)
        {
            members[i].Order = i;
            info.Properties.Add(members[i]);
        }
    }

    /// <summary>Members keyed by module and token, so an inherited member matches its declaration.</summary>
    static Dictionary<(Module, int), int> MemberRanks(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            chain.Insert(0, t);
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var ordered = chain.SelectMany(t => t.GetFields(Declared).OrderBy(f => f.MetadataToken).Cast<MemberInfo>())
            .Concat(chain.SelectMany(t => t.GetProperties(Declared).OrderBy(p => p.MetadataToken)));
        var ranks = new Dictionary<(Module, int), int>();
        foreach (var member in ordered)
            ranks.TryAdd((member.Module, member.MetadataToken), ranks.Count);
        return ranks;
    }
}
