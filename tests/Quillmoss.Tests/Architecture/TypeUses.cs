/*
 * Walks a compiled module with Mono.Cecil and lazily yields one pair per use found. Of goes
 * through the types, Uses through a type's declarations, MethodUses through signatures and bodies,
 * and OperandUses through single instructions; apart from attribute types, what they find passes
 * through Expand, which breaks composite types into plain ones. Repeated pairs are not removed
 * here; FolderDirectionTests.Against collects its findings in a set.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Quillmoss.Tests.Architecture;

/// <summary>
/// Every type one compiled type uses: its base, interfaces, fields, signatures, attributes, locals and the operands of
/// its method bodies, nested and compiler-made types counted as their outermost type's.
/// </summary>
internal static class TypeUses
{
    /// <summary>Pairs of (using type, used type), both named by their outermost type's full name.</summary>
    public static IEnumerable<(TypeDefinition From, TypeReference To)> Of(ModuleDefinition module)
    {
        foreach (var type in module.GetTypes())
        {
            // A nested type has an empty namespace of its own, so a folder lookup would miss it;
            // its outermost type carries the real one.
            var from = Outermost(type);
            foreach (var used in Uses(type))
            {
                // The used type is passed on as referenced and may still be nested, so callers get
                // its namespace through NamespaceOf.
                yield return (from, used);
            }
        }
    }

    public static TypeDefinition Outermost(TypeDefinition type)
    {
        while (type.DeclaringType != null)
        {
            type = type.DeclaringType;
        }

        return type;
    }

    /// <summary>The namespace a reference lands in once its nesting and generic dressing are taken off.</summary>
    public static string NamespaceOf(TypeReference type)
    {
        // For an array of Outer.Inner, this step gives Inner, and the loop then climbs to Outer,
        // whose namespace is returned.
        type = type.GetElementType();
        while (type.DeclaringType != null)
        {
            type = type.DeclaringType;
        }

        return type.Namespace;
    }

    private static IEnumerable<TypeReference> Uses(TypeDefinition type)
    {
        // Interfaces and System.Object have no base type.
        if (type.BaseType != null)
        {
            foreach (var t in Expand(type.BaseType)) yield return t;
        }

        foreach (var i in type.Interfaces)
        {
            foreach (var t in Expand(i.InterfaceType)) yield return t;
        }

        foreach (var a in type.CustomAttributes)
        {
            yield return a.AttributeType;
        }

        foreach (var f in type.Fields)
        {
            foreach (var t in Expand(f.FieldType)) yield return t;
        }

        foreach (var p in type.Properties)
        {
            foreach (var t in Expand(p.PropertyType)) yield return t;
        }

        foreach (var m in type.Methods)
        {
            foreach (var t in MethodUses(m)) yield return t;
        }
    }

    private static IEnumerable<TypeReference> MethodUses(MethodDefinition m)
    {
        foreach (var t in Expand(m.ReturnType)) yield return t;
        foreach (var p in m.Parameters)
        {
            foreach (var t in Expand(p.ParameterType)) yield return t;
        }

        // Abstract and extern methods have no body, so only their signature counts.
        if (!m.HasBody)
        {
            yield break;
        }

        foreach (var v in m.Body.Variables)
        {
            foreach (var t in Expand(v.VariableType)) yield return t;
        }

        foreach (var ins in m.Body.Instructions)
        {
            foreach (var t in OperandUses(ins)) yield return t;
        }
    }

    private static IEnumerable<TypeReference> OperandUses(Instruction ins)
    {
        // Operands of other kinds, such as strings, numbers and branch targets, match no case and
        // yield nothing.
        switch (ins.Operand)
        {
            case TypeReference t:
                foreach (var e in Expand(t)) yield return e;
                break;
            case MethodReference mr:
                foreach (var e in Expand(mr.DeclaringType)) yield return e;
                foreach (var e in Expand(mr.ReturnType)) yield return e;
                foreach (var p in mr.Parameters)
                {
                    foreach (var e in Expand(p.ParameterType)) yield return e;
                }

                // The type arguments of a call may appear nowhere else: in
                // GetComponent<RectTransform>(), the referenced return type is only a generic
                // parameter, which Expand drops, so RectTransform is found here.
                if (mr is GenericInstanceMethod gm)
                {
                    foreach (var a in gm.GenericArguments)
                    {
                        foreach (var e in Expand(a)) yield return e;
                    }
                }

                break;
            case FieldReference fr:
                foreach (var e in Expand(fr.DeclaringType)) yield return e;
                foreach (var e in Expand(fr.FieldType)) yield return e;
                break;
        }
    }

    // A generic instance or an array uses its element and every argument as well.
    private static IEnumerable<TypeReference> Expand(TypeReference type)
    {
        // A type parameter such as T names no concrete type; the arguments put in its place are
        // collected where the generic is used.
        if (type is GenericParameter)
        {
            yield break;
        }

        if (type is GenericInstanceType g)
        {
            foreach (var a in g.GenericArguments)
            {
                foreach (var e in Expand(a)) yield return e;
            }
        }

        // Arrays, by-reference types and pointers are replaced by what they wrap. Generic
        // instances are also TypeSpecifications but are kept out, so that they reach the last line
        // and yield their open type: Dictionary<string, Foo[]> gives String, Foo and then
        // Dictionary.
        if (type is TypeSpecification wrapped && type is not GenericInstanceType)
        {
            foreach (var e in Expand(wrapped.ElementType)) yield return e;
            yield break;
        }

        yield return type.GetElementType();
    }
}
