using System.Globalization;

/// <summary>The device's clock, corrected by that of a web server. Observers are told on the main thread.</summary>
public sealed class NetTime : LazySingleton<NetTime>
{
    const string DateFormat = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    static readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(15) };

    /// <summary>The rewards count days on from the clock, so a time this close to the calendar's ends is no answer.</summary>
    static readonly TimeSpan Room = TimeSpan.FromDays(366);

    TimeSpan _timeDelta;

    /// <summary>Any server that sends a correct "date" header. The host may choose another before start-up.</summary>
    public static Uri Server { get; set; } = new("https://www.iana.org/");

    /// <summary>True from a successful measurement until the game loses the focus.</summary>
    public ObservableValue<bool> IsAvailable { get; } = new();

    public DateTime Time => DateTime.Now + _timeDelta;

    /// <summary>The server's time, as local time.</summary>
    public static async Task<DateTime> GetTimeAsync()
    {
        using var response = await http.GetAsync(Server, HttpCompletionOption.ResponseHeadersRead);
        response.EnsureSuccessStatusCode();
        var date = response.Headers.NonValidated["date"].ToString();
        var time = DateTime.ParseExact(date, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
        if (time < DateTime.MinValue + Room || time > DateTime.MaxValue - Room)
            throw new FormatException($"its date '{date}' lies beyond what the game's clock can hold");
        return time;
    }

    public IObservable<bool> IsAvailableAsObservable() => IsAvailable;

    protected override void OnCreated() => Task.Run(Measure);

    protected override void OnFocus(bool focused)
    {
        if (focused)
            Task.Run(Measure);
        else
            IsAvailable.Value = false;
    }

    async Task Measure()
    {
        try
        {
            var delta = await GetTimeAsync() - DateTime.Now;
            MainThread.Post(() =>
            {
                _timeDelta = delta;
                IsAvailable.Value = true;
            });
        }
        catch (Exception error)
        {
            var why = $"NetTime: The connection to the time server {Server} failed: {error.Message}";
            MainThread.Post(() => Log.Error(why));
        }
    }
}
