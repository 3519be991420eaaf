using System.Text.Json.Serialization;

namespace Stage.Raylib;

/// <summary>The window's settings file, described by generated code, which a build compiled ahead of time needs (it has no reflection serializer).</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(WindowSettings))]
sealed partial class WindowJson : JsonSerializerContext;
