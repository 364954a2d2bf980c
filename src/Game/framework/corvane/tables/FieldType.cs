namespace Corvane;

/// <summary>A column's type as the file's second line states it; cells are converted by the row class's types, not by this.</summary>
public enum FieldType
{
    Unkown,
    Int,
    Float,
    String,
    Vector2,
    Vector3,
    Bool,
}

/// <summary>A table's columns, described without a row class.</summary>
public sealed record TDUniversallySchemeHeader(string tableName, FieldType[] fieldTypes, Dictionary<string, int> fieldIndexMap)
{
    public int GetFieldTypeIndex(string name) => fieldIndexMap.GetValueOrDefault(name);
}
