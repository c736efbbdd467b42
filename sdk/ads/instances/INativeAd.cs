namespace LooseEnds.Sdk;

/// <summary>An advertisement that fills a layout of the game's own.</summary>
public interface INativeAd;
