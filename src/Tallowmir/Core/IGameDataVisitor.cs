namespace Tallowmir.Core;

/// <summary>
/// One call per saved member, in file order. The writer, the reader and the dump walk the record
/// through this (<see cref="GameDataMembers.Visit"/>), and the copy between the session and the
/// record walks both sides (<see cref="GameManager.VisitSaved"/>), so no other code lists the members.
/// </summary>
internal interface IGameDataVisitor
{
    void Bool(string name, ref bool value);
    void Short(string name, ref short value);
    void Int(string name, ref int value);
    void Bools(string name, ref bool[] value, int length);
    void Shorts(string name, ref short[] value, int length);
}
