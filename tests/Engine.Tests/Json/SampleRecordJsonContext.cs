using System.Text.Json.Serialization;

namespace StyleDuel.Engine.Tests.Json;

[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(SampleRecord))]
internal sealed partial class SampleRecordJsonContext : JsonSerializerContext;
