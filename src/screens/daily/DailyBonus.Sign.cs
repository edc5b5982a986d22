using System.Globalization;

namespace KestroGame.App.Presenter.DailyBonus;

// "sign_day" holds the date up to which rewards have been taken: today after a claim, tomorrow after an advance.
public sealed partial class DailyBonus
{
    private const string SignKey = "sign_day";

    private DateTime Now => Runtime.Ports.Clock.Now.DateTime;

    private DateTime getTomorrow() => Now.Date.AddDays(1);

    private void saveSignToday() => Runtime.Settings.SetString(SignKey, DateText(Now.Date));

    private void saveSignTomorrow() => Runtime.Settings.SetString(SignKey, DateText(getTomorrow()));

    private bool haveSignedToday()
    {
        var text = Runtime.Settings.GetString(SignKey, "");
        Log.Info($"sign_day: {text}");
        return SignedUpTo(text) >= Now.Date;
    }

    private bool haveSignedTomorrow() => SignedUpTo(Runtime.Settings.GetString(SignKey, "")) >= getTomorrow();

    private static string DateText(DateTime date) => date.ToString(CultureInfo.InvariantCulture);

    /// <summary>The saved date; a missing or malformed one counts as nothing taken.</summary>
    private static DateTime SignedUpTo(string text) =>
        !string.IsNullOrEmpty(text) && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : DateTime.MinValue;
}
