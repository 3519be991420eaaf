using System.Text.Json.Serialization;
using Korvath.Pretend;

namespace Korvath.Serialization;

/// <summary>The framework's save records, described by generated code so that the first save file a start reads needs no reflection scan.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PtdPersisterData))]
public sealed partial class KorvathJson : JsonSerializerContext;
