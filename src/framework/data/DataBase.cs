namespace KestroGame.Data;

/// <summary>The base of the authored data tables; its two fields are editor bookkeeping.</summary>
public abstract class DataBase
{
    public string? Name;
    public int ShowOrder;
}

/// <summary>The base of a table's sortable rows.</summary>
public abstract class SortingObject
{
    /// <summary>An editor selection flag.</summary>
    public bool IsSelectedForMove { get; set; }
}

/// <summary>A minimum and a maximum of one value type.</summary>
public class MinMaxData<T>
{
    public T Min = default!;
    public T Max = default!;
}

public sealed class MinMaxDataFloat : MinMaxData<float>;

public sealed class MinMaxDataInt : MinMaxData<int>;
