namespace Tallowmir;

/// <summary>
/// One call per saved member, in file order. Writer, reader and dump all walk the record through
/// this, so the order of the members lives in one place (<see cref="GameDataMembers.Visit"/>).
/// </summary>
internal interface IGameDataVisitor
{
    void Bool(string name, ref bool value);
    void Short(string name, ref short value);
    void Int(string name, ref int value);
    void Bools(string name, ref bool[] value, int length);
    void Shorts(string name, ref short[] value, int length);
}
