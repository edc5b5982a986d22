using Kestro.Engine;

namespace KestroContent.Ui;

/// <summary>What the publisher's services load by name: the guide's package and the name filter's word list.</summary>
public static class PublisherResources
{
    public const string WordListFile = "ForbiddenWords.txt";

    public static ContentCatalog Register(ContentCatalog catalog) =>
        Tavimoru
            .Register(catalog)
            .AddResource(
                "ForbiddenWords",
                () => File.ReadAllText(System.IO.Path.Combine(Runtime.Current.Ports.ShippedFolder, WordListFile))
            );
}
