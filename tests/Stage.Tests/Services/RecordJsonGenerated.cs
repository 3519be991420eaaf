using System.Text.Json.Serialization;

namespace Stage.Tests.Services;

/// <summary>Generated descriptions of the test records, registered by the test that compares their text with the reflected one.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(RecordJsonTests.SampleData))]
[JsonSerializable(typeof(RecordJsonTests.DerivedData))]
[JsonSerializable(typeof(RecordJsonTests.FloatData))]
sealed partial class RecordJsonGenerated : JsonSerializerContext;
