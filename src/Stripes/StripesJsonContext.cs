using System.Text.Json.Serialization;

namespace Stripes;

/// <summary>
/// The JSON the executable writes, generated at compile time so the native build needs no reflection. The
/// UI probe's values are boxed, so each kind it holds is listed.
/// </summary>
[JsonSerializable(typeof(MatchReport))]
[JsonSerializable(typeof(SimulationSummary))]
[JsonSerializable(typeof(Dictionary<string, object?>))]
[JsonSerializable(typeof(List<Dictionary<string, object>>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(string))]
internal sealed partial class StripesJsonContext : JsonSerializerContext;
