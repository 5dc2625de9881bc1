namespace Orvek.Server;

/// <summary>A visitor's place in a room. Numbers count up from 1 and are never given twice in one room.</summary>
internal sealed class Member(RelayRoom room, Visitor visitor, int number, PropertyTable properties)
{
    public RelayRoom Room => room;
    public Visitor Visitor => visitor;
    public int Number => number;
    public PropertyTable Properties => properties;
}
