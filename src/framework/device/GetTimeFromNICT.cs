/*
 * Asks a time service for the present time once, on the component's first frame, and publishes the
 * result as a stream. GetWWW opens a new record and sends the request; a good reply goes to
 * OnText, which checks the seconds, turns them into a date and pushes the record into the stream.
 * Failures show only in the record's status and leave the stream as it was, so code that must
 * notice them reads Current.
 */
using System.Text.Json;
using Kestro.Engine;
using KestroGame.Core;
using R3;

namespace KestroGame.Utility;

/// <summary>The present time as a public time service tells it; only good answers are published.</summary>
public sealed class GetTimeFromNICT : Component, IObservableEx<GetTimeFromNICT.DateTime>
{
    public const int TimeoutSec = 10;

    private DateTime _DateTime = new();
    private readonly ReactiveProperty<DateTime?> _Stream = new(null);

    /// <summary>
    /// None stands while a request is under way; OK is set when the reply arrives and can still
    /// turn into Error if its text holds no usable time.
    /// </summary>
    public enum WWWStatus
    {
        None = 0,
        OK = 1,
        Error = 2,
    }

    /// <summary>
    /// Hides System.DateTime inside this component, which is why the system type is written with
    /// its namespace here.
    /// </summary>
    public sealed class DateTime
    {
        public WWWStatus Status { get; set; }
        public System.DateTime NowDate { get; set; }
    }

    /// <summary>The service's answer; only <see cref="st"/>, seconds since 1970 in UTC, is used.</summary>
    public sealed class JsonData
    {
        public string id { get; set; } = "";
        public double it { get; set; }
        public double st { get; set; }
        public int leap { get; set; }
        public long next { get; set; }
        public int step { get; set; }
    }

    /// <summary>The service's address on the host the build names; empty when the build names none.</summary>
    public static string Url =>
        BuildSettings.Get(BuildSettings.TimeServiceHost) is { Length: > 0 } host ? $"https://{host}/cgi-bin/json" : "";

    /// <summary>The record of the latest request.</summary>
    public DateTime Current => _DateTime;

    internal string _Url = Url;
    internal TimeSpan _Timeout = TimeSpan.FromSeconds(TimeoutSec);

    /// <summary>
    /// The property holds null until the first good answer, and the filter drops that; a late
    /// subscriber gets the latest good record at once.
    /// </summary>
    public Observable<DateTime> OnStream() => _Stream.Where(static d => d is not null).Select(static d => d!);

    protected override void OnFirstFrame() => GetWWW(_Url, OnText);

    protected override void OnDestroyed() => _Stream.Dispose();

    public void GetWWW(string url, Action<string> cb)
    {
        // Replaces Current before the checks, so after a failed request it holds an Error record
        // with the default date, while the stream keeps the earlier answer.
        var record = _DateTime = new DateTime();
        if (!Runtime.Web.IsReachable)
        {
            record.Status = WWWStatus.Error;
            return;
        }
        if (url.Length == 0)
        {
            Log.Warning("time service: no host is set for this build");
            record.Status = WWWStatus.Error;
            return;
        }
        Runtime
            .Web.Get(url, _Timeout)
            .Subscribe(
                (this, record, cb),
                static (answer, s) =>
                {
                    var (self, rec, callback) = s;
                    if (!answer.Ok)
                    {
                        self.Log.Warning($"time service: {answer.Error}");
                        rec.Status = WWWStatus.Error;
                        return;
                    }
                    var body = answer.Text;
                    self.Log.Info(body);
                    rec.Status = WWWStatus.OK;
                    callback(body);
                }
            )
            .AddTo(this);
    }

    private void OnText(string body)
    {
        JsonData? data;
        try
        {
            // Unused fields count too: a text in leap makes Deserialize throw, and the whole
            // answer is rejected.
            using var doc = JsonDocument.Parse(body);
            // An answer without its time is no answer, not the start of 1970.
            data =
                doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("st", out var st)
                && st.ValueKind == JsonValueKind.Number
                    ? doc.RootElement.Deserialize<JsonData>()
                    : null;
        }
        catch (JsonException)
        {
            data = null;
        }
        catch (FormatException)
        {
            data = null;
        }
        if (data is null || !double.IsFinite(data.st) || data.st > MaxSeconds || data.st < MinSeconds)
        {
            Log.Warning("time service: the answer has no usable time");
            _DateTime.Status = WWWStatus.Error;
            return;
        }
        // UnixEpoch is UTC, so the date is too: st = 86400 gives 2 January 1970, 00:00. It must be
        // set before the record enters the stream, because subscribers run during that assignment.
        _DateTime.NowDate = System.DateTime.UnixEpoch.AddSeconds(data.st);
        Log.Info(_DateTime.NowDate.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        _Stream.Value = _DateTime;
    }

    /// <summary>Seconds to the last and from the first representable date, so a wild answer cannot throw.</summary>
    private static readonly double MaxSeconds = (System.DateTime.MaxValue - System.DateTime.UnixEpoch).TotalSeconds - 1;

    private static readonly double MinSeconds = (System.DateTime.MinValue - System.DateTime.UnixEpoch).TotalSeconds + 1;
}
