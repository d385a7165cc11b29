using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace StyleDuel.Engine;

/// <summary>
/// Where <see cref="Json"/> finds a type's metadata: the generated sources added so far, in order, then reflection.
/// Either way the members are put in <see cref="Json"/>'s order, so the text does not depend on the source.
/// </summary>
internal sealed class JsonTypeSources : IJsonTypeInfoResolver
{
    private readonly DefaultJsonTypeInfoResolver m_Reflection = new();
    private IJsonTypeInfoResolver[] m_Generated = [];
    private readonly Lock m_Lock = new();

    public void Add(IJsonTypeInfoResolver generated)
    {
        lock (m_Lock)
        {
            if (!m_Generated.Contains(generated)) m_Generated = [.. m_Generated, generated];
        }
    }

    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        JsonTypeInfo? info = null;
        foreach (var generated in m_Generated)
        {
            info = generated.GetTypeInfo(type, options);
            if (info is not null) break;
        }
        info ??= m_Reflection.GetTypeInfo(type, options);
        Json.OrderMembers(info);
        return info;
    }
}
