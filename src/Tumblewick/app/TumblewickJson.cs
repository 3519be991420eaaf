using System.Text.Json.Serialization;
using CrossPromo;
using PrivacyPolicy;
using RateGameSystem;

namespace Tumblewick.App;

/// <summary>The app's save records and promotion feeds, described by generated code so that a start reads their files without a reflection scan.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(RatePersisterData))]
[JsonSerializable(typeof(PrivacyPolicyPersisterData))]
[JsonSerializable(typeof(CrossPromoPersisterData))]
[JsonSerializable(typeof(BannerCrossPromo.BannerCrossPromoPersisterData))]
public sealed partial class TumblewickJson : JsonSerializerContext;
