namespace Orvek.Engine;

/// <summary>The device's web browser, which it hands to its host.</summary>
public interface IBrowser
{
    void Open(Uri page);
}
