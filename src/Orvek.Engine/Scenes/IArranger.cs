namespace Orvek.Engine;

/// <summary>A component that must know when the objects below it change their order or their parent.</summary>
internal interface IArranger
{
    void OnRearranged();
}
