using R3;

namespace KestroGame.Develop;

public sealed partial class DevelopSystem
{
    /// <summary>One row of the debug menu: a switch that cycles through its values when its button is pressed.</summary>
    public sealed class DebugSetting(string name, int value, int maxValue = 2)
    {
        /// <summary>The text shown beside the row's button for a value.</summary>
        public delegate string DelegateText(int value);

        public string Name = name;

        /// <summary>How many values the row cycles through, from 0.</summary>
        public int MaxValue = maxValue;

        public DelegateText GetText = OnOff;

        public readonly ReactiveProperty<int> ValueStream = new(value);

        public static string OnOff(int value) => value != 0 ? "ON" : "OFF";
    }
}
