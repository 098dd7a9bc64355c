using System.Text.Json;

namespace MergeArena.Game;

/// <summary>
/// The desktop's attribution service: no install is ever attributed, so on start it reports an organic
/// install from a worker thread, as a real service would from its own. It logs what it was asked but
/// never the developer key or the app id.
/// </summary>
public sealed class LocalAttribution : IAttribution
{
    private IConversionDataListener? _listener;
    private bool _started;

    public bool IsInitialized { get; private set; }

    public void Init(string devKey, string appId, IConversionDataListener listener)
    {
        _listener = listener;
        IsInitialized = devKey.Length > 0 && appId.Length > 0;
        Logs.D(IsInitialized ? "[Attribution] set up" : "[Attribution] set up without a developer key or app id; nothing will be reported");
    }

    public void Start()
    {
        if (_started || !IsInitialized || _listener is null) return;
        _started = true;
        var listener = _listener;
        ThreadPool.QueueUserWorkItem(_ => listener.onConversionDataSuccess("{\"af_status\":\"Organic\",\"is_first_launch\":\"true\"}"));
    }

    public void Log(string method, string message) => Logs.D("[Attribution] " + method + ": " + message);

    public Dictionary<string, string> ParseData(string data)
    {
        var result = new Dictionary<string, string>();
        try
        {
            using var doc = JsonDocument.Parse(data);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return result;
            foreach (var p in doc.RootElement.EnumerateObject())
                result[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
        }
        catch (JsonException)
        {
            Logs.D("[Attribution] data that is not a JSON object was ignored");
        }

        return result;
    }
}
