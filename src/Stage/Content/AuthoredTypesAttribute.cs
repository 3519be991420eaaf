namespace Stage;

/// <summary>
/// Base of the table the build writes into every assembly that declares behaviours: their factories and the record
/// and list types their authored fields hold. <see cref="TypeRegistry"/> reads it in place of an assembly scan.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public abstract class AuthoredTypesAttribute : Attribute
{
    /// <summary>Called once per registry for each assembly it is given, adding that assembly's types.</summary>
    public abstract void AddTo(TypeRegistry types);
}
