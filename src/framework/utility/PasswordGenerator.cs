/*
 * Fills a template one character at a time and copies any character that is not a placeholder, so
 * the result has the template's length.
 */
using System.Text;
using Kestro.Engine;

namespace KestroGame.Utility;

/// <summary>Random names from a template: each '_' becomes a letter and each '*' a digit.</summary>
public static class PasswordGenerator
{
    public const string Numeric = "0123456789";
    public const string Letter = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    public static string Replace(string template)
    {
        // Utility.Random draws from this source too, so each placeholder filled shifts its later
        // picks.
        var random = Runtime.Current.Random;
        var result = new StringBuilder(template.Length);
        foreach (var c in template)
            result.Append(
                c switch
                {
                    '_' => Letter[random.Next(Letter.Length)],
                    '*' => Numeric[random.Next(Numeric.Length)],
                    _ => c,
                }
            );
        return result.ToString();
    }
}
