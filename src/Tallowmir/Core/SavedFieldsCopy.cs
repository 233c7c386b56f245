namespace Tallowmir.Core;

/// <summary>
/// Copies the saved fields from one side to the other (session to record before a save, record to
/// session after a load): the source's visit takes the values in file order, the target's visit
/// gives them back in the same order. Arrays are copied, so the two sides never share one. A name
/// that comes out of order means the two lists of saved fields disagree, and the copy stops there.
/// </summary>
internal sealed class SavedFieldsCopy : IGameDataVisitor
{
    private readonly List<string> _names = new(GameDataMembers.Count);
    private readonly List<bool> _bools = [];
    private readonly List<short> _shorts = [];
    private readonly List<int> _ints = [];
    private readonly List<bool[]> _boolArrays = [];
    private readonly List<short[]> _shortArrays = [];
    private bool _giving;
    private int _name, _bool, _short, _int, _boolArray, _shortArray;

    /// <summary>The session's saved fields into the record.</summary>
    public void SessionToRecord(GameManager gm, GameData data)
    {
        Take();
        SessionSavedFields.Visit(gm, this);
        Give();
        GameDataMembers.Visit(data, this);
        End();
    }

    /// <summary>The record into the session's saved fields.</summary>
    public void RecordToSession(GameData data, GameManager gm)
    {
        Take();
        GameDataMembers.Visit(data, this);
        Give();
        SessionSavedFields.Visit(gm, this);
        End();
    }

    /// <summary>The next visit takes the source's values.</summary>
    public void Take()
    {
        _giving = false;
        _names.Clear();
        _bools.Clear();
        _shorts.Clear();
        _ints.Clear();
        _boolArrays.Clear();
        _shortArrays.Clear();
    }

    /// <summary>The next visit gives the values taken to the target.</summary>
    public void Give()
    {
        _giving = true;
        _name = _bool = _short = _int = _boolArray = _shortArray = 0;
    }

    /// <summary>After giving: every value taken was given.</summary>
    public void End()
    {
        if (_name != _names.Count)
            throw new InvalidOperationException($"the target lists {_name} saved fields, the source {_names.Count}");
        _boolArrays.Clear();
        _shortArrays.Clear();
    }

    public void Bool(string name, ref bool value) => Copy(name, ref value, _bools, ref _bool);

    public void Short(string name, ref short value) => Copy(name, ref value, _shorts, ref _short);

    public void Int(string name, ref int value) => Copy(name, ref value, _ints, ref _int);

    public void Bools(string name, ref bool[] value, int length) => Copy(name, ref value, _boolArrays, ref _boolArray);

    public void Shorts(string name, ref short[] value, int length) => Copy(name, ref value, _shortArrays, ref _shortArray);

    private void Copy<T>(string name, ref T value, List<T> taken, ref int next)
    {
        if (!_giving)
        {
            _names.Add(name);
            taken.Add(value);
            return;
        }
        if (_name >= _names.Count || _names[_name] != name || next >= taken.Count)
            throw new InvalidOperationException(
                $"saved field {name} is not the source's field {_name} ({(_name < _names.Count ? _names[_name] : "none")})");
        _name++;
        T given = taken[next++];
        value = given is Array array ? (T)array.Clone() : given;
    }
}
