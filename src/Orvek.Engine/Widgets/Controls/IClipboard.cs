namespace Orvek.Engine;

/// <summary>The device's clipboard. A host that is not provided with one neither copies nor pastes.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
