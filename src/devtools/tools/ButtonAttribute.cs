namespace KestroGame.Develop;

/// <summary>Marks a method to be offered as a button, with the arguments it is called with.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ButtonAttribute(string function, string name, params object[] parameters) : Attribute
{
    public string Function { get; } = function;

    public string Name { get; } = name;

    public object[] Parameters { get; } = parameters;
}
