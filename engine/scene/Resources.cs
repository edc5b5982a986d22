namespace Kestro.Engine;

/// <summary>The shipped resources of a run, by path; each is made once per run on its first load.</summary>
public sealed class Resources
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, object> made = new(StringComparer.Ordinal);

    internal Resources(Runtime runtime) => this.runtime = runtime;

    public T? Load<T>(string path)
        where T : class
    {
        if (made.TryGetValue(path, out var known))
            return known as T;
        if (runtime.Content.Resource(path) is not { } make)
            return null;
        var value = make();
        made[path] = value;
        return value as T;
    }

    /// <summary>Loads in a later frame, as a phone loads from its package.</summary>
    public ResourceRequest<T> LoadAsync<T>(string path)
        where T : class
    {
        var request = new ResourceRequest<T>();
        runtime.Post(() =>
        {
            request.Asset = Load<T>(path);
            request.Operation.Finish(failed: request.Asset is null);
        });
        return request;
    }
}
