/*
 * Finds the button fields that get a listener by running the methods' instructions over a stack of
 * origins instead of values. IsWired has Read walk each assembly once, and Walk marks in _wired
 * the fields whose value reaches a listener or leaves its sight. At a call into code it can
 * follow, Walk asks WiredParameters, which walks the callee in the same way and keeps the result.
 * The sets grow over the reader's life and have no locks, so one reader serves one thread at a
 * time.
 */
using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Reflection;
using System.Reflection.Emit;
using Windage.Engine.UI;
using CodeModule = System.Reflection.Module;

namespace Windage.Dev.Checks;

/// <summary>
/// Reads the compiled code to find the fields whose button is given a listener: a field's value that reaches a
/// button's <c>Add…</c> call, itself or through what is got from it (its node, an element of its list, a button found
/// on it), or through a method that gives the parameter it is passed a listener. A value that goes where the reading
/// cannot follow (into a field, an array or a returned value) is taken as answered, so that only a button that no code
/// can be wiring is reported.
/// </summary>
public sealed class ListenerReader
{
    // Every instruction, by its code: a two-byte one as 0xFE00 and its second byte.
    private static readonly FrozenDictionary<ushort, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToFrozenDictionary(code => (ushort)code.Value);

    /// <summary>
    /// The fields found to be answered. A metadata token is unique only within its module, hence
    /// the pair; it also makes a generic type's field the same one in each of its constructed
    /// types.
    /// </summary>
    private readonly HashSet<(CodeModule, int)> _wired = [];
    private readonly HashSet<Assembly> _read = [];
    /// <summary>
    /// The finished answers of WiredParameters, one flag for each argument slot.
    /// </summary>
    private readonly ConcurrentDictionary<(CodeModule, int), bool[]> _parameters = new();
    /// <summary>
    /// The methods whose walk is under way, which is how recursion is noticed.
    /// </summary>
    private readonly HashSet<(CodeModule, int)> _reading = [];

    /// <summary>Whether code in the field's own assembly, or in <paramref name="alsoIn"/>, gives its button a listener.</summary>
    public bool IsWired(FieldInfo field, params Assembly[] alsoIn)
    {
        // The assemblies must be read in full before the question is answered, since the listener
        // may be given in any of their methods.
        foreach (var assembly in alsoIn.Append(field.Module.Assembly))
            Read(assembly);
        return _wired.Contains((field.Module, field.MetadataToken));
    }

    private void Read(Assembly assembly)
    {
        if (!_read.Add(assembly))
            return;
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            // When some types fail to load, the exception still carries the others, with null in
            // place of the failed ones; OfType drops the nulls.
            types = [.. partial.Types.OfType<Type>()];
        }
        // DeclaredOnly leaves an inherited method to the type that declares it, so it is not
        // walked again for each subclass. Static also brings in type initializers.
        const BindingFlags Declared =
            BindingFlags.Instance
            | BindingFlags.Static
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        foreach (var type in types)
        {
            foreach (var method in type.GetMethods(Declared))
                Walk(method, _wired);
            foreach (var constructor in type.GetConstructors(Declared))
                Walk(constructor, _wired);
        }
    }

    // Which of a method's parameters (0 being the instance, when it has one) it gives a listener.
    private bool[] WiredParameters(MethodBase method)
    {
        var key = (method.Module, method.MetadataToken);
        if (_parameters.TryGetValue(key, out var known))
            return known;
        // The instance takes slot 0 and moves the parameters up by one: an instance method with
        // two parameters has three slots, a static one two.
        var count = method.GetParameters().Length + (method.IsStatic ? 0 : 1);
        var wired = new bool[count];
        // A method met again during its own walk gets an array of false, which is not stored. This
        // ends the recursion; the outer walk goes on and stores its own result.
        if (!_reading.Add(key))
            return wired;
        // Fields met on this walk are thrown away: only the walks that Read starts add to _wired.
        var fields = new HashSet<(CodeModule, int)>();
        Walk(method, fields, wired);
        _reading.Remove(key);
        _parameters[key] = wired;
        return wired;
    }

    // Follows where each value came from through one method, in the order of its code. A branch hands its stack to
    // its target, which is all that compiled C# leaves on the stack across one.
    private void Walk(MethodBase method, HashSet<(CodeModule, int)> fields, bool[]? parameters = null)
    {
        // Without a body in IL there is nothing to follow, and nothing is marked.
        if (method.IsAbstract || method.GetMethodBody() is not { } body || body.GetILAsByteArray() is not { } code)
            return;
        var module = method.Module;
        // Tokens inside generic code can refer to type parameters, and resolving them needs these
        // arguments.
        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var instance = method.IsStatic ? 0 : 1;
        var locals = new Origin?[body.LocalVariables.Count];
        var arguments = new Origin?[method.GetParameters().Length + instance];
        // The slots are numbered as in WiredParameters, so that an origin's number is its index in
        // the array of flags.
        for (var i = 0; i < arguments.Length; i++)
            arguments[i] = new Origin(null, i);
        // The stack that each branch target or handler starts with, by its offset in the code.
        var waiting = new Dictionary<int, Origin?[]>();
        foreach (var clause in body.ExceptionHandlingClauses)
        {
            // A catch handler and a filter's test start with the exception on the stack, whose
            // origin is unknown; a finally handler starts with an empty one.
            waiting[clause.HandlerOffset] = clause.Flags == ExceptionHandlingClauseOptions.Clause ? [null] : [];
            if (clause.Flags == ExceptionHandlingClauseOptions.Filter)
                waiting[clause.FilterOffset] = [null];
        }
        var stack = new List<Origin?>();
        var reachable = true;

        // Marks the origin of a value as answered: a field goes into the set, a parameter sets its
        // flag. The flags are missing when Read starts the walk, as nobody asks about parameters
        // then.
        void Answer(Origin? origin)
        {
            if (origin is null)
                return;
            if (origin.Field is { } field)
                fields.Add(field);
            else if (parameters is not null && origin.Parameter < parameters.Length)
                parameters[origin.Parameter] = true;
        }

        Origin? Pop()
        {
            // The stack kept here may be shorter than the real one, since it is cleared where the
            // trail is lost. An empty one gives an unknown origin.
            if (stack.Count == 0)
                return null;
            var top = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            return top;
        }

        // Goes through the code once from top to bottom and does not jump, so loops end. A stack
        // handed to a target already passed is never picked up.
        for (var at = 0; at < code.Length; )
        {
            // Where a branch meets code that runs on from above, the stack from above is kept if
            // it is deep enough; otherwise the handed one is taken. After an instruction that does
            // not run on, only a handed stack can be right.
            if (waiting.Remove(at, out var handed))
                stack = reachable && stack.Count >= handed.Length ? stack : [.. handed];
            else if (!reachable)
                stack = [];
            reachable = true;
            // The bytes FE 06 give 0xFE06, ldftn, and move the position one byte further than a
            // one-byte code does.
            var op = Codes[code[at] == 0xFE ? (ushort)(0xFE00 | code[++at]) : code[at]];
            at++;
            var operand = at;
            // The position must pass the whole operand before anything else happens, as branch
            // offsets count from the next instruction.
            at += OperandSize(op.OperandType, code, at);
            var next = at;

            switch (op.OperandType)
            {
                case OperandType.InlineField:
                {
                    var field = Resolve(() =>
                        module.ResolveField(Token(code, operand), typeArguments, methodArguments)
                    );
                    var key = field is null ? default : (field.Module, field.MetadataToken);
                    if (op == OpCodes.Ldfld || op == OpCodes.Ldflda)
                    {
                        // The field replaces the object it was read from: in a.b, a listener given
                        // to the value counts for b and not for a.
                        Pop();
                        stack.Add(field is null ? null : new Origin(key, -1));
                    }
                    else if (op == OpCodes.Ldsfld || op == OpCodes.Ldsflda)
                        stack.Add(field is null ? null : new Origin(key, -1));
                    else if (op == OpCodes.Stfld)
                    {
                        // The value lies above the object. Stored in another field, it is lost to
                        // this walk and so taken as answered.
                        Answer(Pop());
                        Pop();
                    }
                    else
                        Answer(Pop());
                    continue;
                }
                case OperandType.InlineMethod:
                {
                    var callee = Resolve(() =>
                        module.ResolveMethod(Token(code, operand), typeArguments, methodArguments)
                    );
                    if (callee is null)
                    {
                        // Without the callee, the number of arguments it takes is unknown, and the
                        // depth of the stack with it.
                        stack.Clear();
                        continue;
                    }
                    // These only load a method's address, as for a delegate, and call nothing. The
                    // virtual form first takes the object.
                    if (op == OpCodes.Ldftn || op == OpCodes.Ldvirtftn)
                    {
                        if (op == OpCodes.Ldvirtftn)
                            Pop();
                        stack.Add(null);
                        continue;
                    }
                    Call(callee, op == OpCodes.Newobj);
                    if (op == OpCodes.Jmp)
                        reachable = false;
                    continue;
                }
            }

            if (op == OpCodes.Dup)
            {
                // Both copies keep the origin, so a listener given to either one counts.
                var top = Pop();
                stack.Add(top);
                stack.Add(top);
            }
            else if (Index(op, code, operand, "Ldloc") is { } local)
                stack.Add(local < locals.Length ? locals[local] : null);
            else if (Index(op, code, operand, "Stloc") is { } stored)
            {
                // The local takes over the origin, so after var b = _ok a listener given to b
                // counts for _ok.
                var value = Pop();
                if (stored < locals.Length)
                    locals[stored] = value;
            }
            else if (Index(op, code, operand, "Ldarg") is { } argument)
                stack.Add(argument < arguments.Length ? arguments[argument] : null);
            else if (Index(op, code, operand, "Starg") is { } overwritten)
            {
                // From here on the argument no longer holds what the caller passed, so a listener
                // given to it must not count for the caller's value.
                Pop();
                if (overwritten < arguments.Length)
                    arguments[overwritten] = null;
            }
            else if (op == OpCodes.Ret)
            {
                // The caller may wire what it is given, so a returned value counts as answered. A
                // method that just returns its first parameter therefore has that parameter's flag
                // set.
                if (method is MethodInfo { ReturnType: var returns } && returns != typeof(void))
                    Answer(Pop());
                reachable = false;
            }
            else if (op.Name!.StartsWith("ldelem", StringComparison.Ordinal))
            {
                // Takes off the index and lets the array's origin stand for the element: a
                // listener given to _buttons[2] counts for _buttons.
                Pop();
                stack.Add(Pop());
            }
            else if (op.Name.StartsWith("stelem", StringComparison.Ordinal) || op == OpCodes.Stobj)
            {
                // The value is on top. Under it lie an index and an array for stelem, but only an
                // address for stobj.
                Answer(Pop());
                Pop();
                if (op != OpCodes.Stobj)
                    Pop();
            }
            else if (op == OpCodes.Castclass || op == OpCodes.Isinst || op == OpCodes.Unbox_Any || op == OpCodes.Box)
                stack.Add(Pop());
            else if (op.OperandType is OperandType.InlineBrTarget or OperandType.ShortInlineBrTarget)
            {
                // A conditional branch takes its operands before it jumps: one for brtrue, two for
                // beq.
                for (var i = Pops(op.StackBehaviourPop); i > 0; i--)
                    Pop();
                // The offset is signed and counts from the next instruction: with next at 20, the
                // short operand 0xFB is -5 and leads to 15.
                var target =
                    next
                    + (
                        op.OperandType == OperandType.ShortInlineBrTarget
                            ? (sbyte)code[operand]
                            : BitConverter.ToInt32(code, operand)
                    );
                // Leaving a protected block empties the stack, so its target must get an empty
                // one.
                if (op == OpCodes.Leave || op == OpCodes.Leave_S)
                    stack.Clear();
                // The target gets a copy, since this stack goes on changing. If several branches
                // lead there, the first one's stack stays.
                waiting.TryAdd(target, [.. stack]);
                reachable = op.FlowControl != FlowControl.Branch;
            }
            else if (op.OperandType == OperandType.InlineSwitch)
            {
                Pop();
                // The operand is a count and then as many four-byte offsets, counted from the end
                // of the table: with three targets it is 16 bytes long, and the last offset starts
                // at its byte 12.
                var count = BitConverter.ToInt32(code, operand);
                for (var i = 0; i < count; i++)
                    waiting.TryAdd(next + BitConverter.ToInt32(code, operand + 4 + 4 * i), [.. stack]);
            }
            else if (op.FlowControl == FlowControl.Throw || op == OpCodes.Endfinally)
            {
                stack.Clear();
                reachable = false;
            }
            else if (op.StackBehaviourPop == StackBehaviour.Varpop || op.StackBehaviourPush == StackBehaviour.Varpush)
                stack.Clear();
            else
            {
                // For the remaining instructions only the depth matters. What they push has no
                // known origin: add takes two values and leaves one unknown.
                for (var i = Pops(op.StackBehaviourPop); i > 0; i--)
                    Pop();
                for (var i = Pushes(op.StackBehaviourPush); i > 0; i--)
                    stack.Add(null);
            }
        }

        void Call(MethodBase callee, bool makes)
        {
            // A constructor called by newobj finds no instance on the stack: with two parameters
            // it takes two values, not three.
            var taken = new Origin?[callee.GetParameters().Length + (callee.IsStatic || makes ? 0 : 1)];
            // The last argument is on top, so the array is filled from its end, and the instance,
            // if there is one, lands in slot 0.
            for (var i = taken.Length - 1; i >= 0; i--)
                taken[i] = Pop();
            if (IsListening(callee) && taken.Length > 0)
                Answer(taken[0]);
            else if (!IsOurs(callee))
            {
                // A library call that takes the value, such as a list's Add, may hand it on to code that wires it.
                for (var i = callee.IsStatic || makes ? 0 : 1; i < taken.Length; i++)
                    Answer(taken[i]);
            }
            else if (makes || callee.IsAbstract || callee.GetMethodBody() is null)
            {
                // A constructor, an abstract method or one without a body is not followed, so
                // whatever it takes counts as answered, the instance included.
                foreach (var value in taken)
                    Answer(value);
            }
            else
            {
                // An override may wire what the method it overrides passes over.
                var overridable = callee.IsVirtual && !callee.IsFinal;
                var wired = WiredParameters(callee);
                // For a method that can be overridden, each argument but the instance counts as
                // answered; the instance counts only if this very method wires it.
                for (var i = 0; i < taken.Length && i < wired.Length; i++)
                    if (wired[i] || overridable && (i > 0 || callee.IsStatic))
                        Answer(taken[i]);
            }
            var returns = makes || callee is MethodInfo { ReturnType: var type } && type != typeof(void);
            if (returns)
                // What is got from a button, or from a list of them, may be the button itself.
                stack.Add(Array.Find(taken, value => value is not null));
        }
    }

    /// <summary>
    /// Accepts methods declared by Button or a type derived from it, whether called directly or as
    /// an event's add accessor, which is what += calls.
    /// </summary>
    private static bool IsListening(MethodBase callee) =>
        callee.DeclaringType is { } type
        && type.IsAssignableTo(typeof(Button))
        && (
            callee.Name.StartsWith("Add", StringComparison.Ordinal)
            || callee.Name.StartsWith("add_", StringComparison.Ordinal)
        );

    // Code that the reading can follow into: the game's, the tools' and the tests', not the libraries'.
    private static bool IsOurs(MethodBase callee) =>
        callee.Module.Assembly.GetName().Name is { } name
        && !name.StartsWith("System", StringComparison.Ordinal)
        && !name.StartsWith("Microsoft", StringComparison.Ordinal)
        && name != "netstandard"
        && name != "mscorlib";

    /// <summary>
    /// A token can name a member that cannot be found or loaded here. These failures become null,
    /// which callers treat as unknown; other exceptions pass through.
    /// </summary>
    private static T? Resolve<T>(Func<T?> resolve)
        where T : class
    {
        try
        {
            return resolve();
        }
        catch (ArgumentException)
        {
            return null;
        }
        catch (TypeLoadException)
        {
            return null;
        }
        catch (MissingMemberException)
        {
            return null;
        }
        catch (BadImageFormatException)
        {
            return null;
        }
    }

    private static int Token(byte[] code, int at) => BitConverter.ToInt32(code, at);

    // The local or argument that a short or long form names, such as ldloc.2, ldloc.s 7 or ldarg 300.
    private static int? Index(OpCode op, byte[] code, int operand, string family)
    {
        // Gives null when the instruction is not of the family. Loading an address, as ldloca.s
        // does, counts as loading the variable itself, so calls made through the address keep its
        // origin.
        var name = op.Name!;
        var prefix = family.ToLowerInvariant();
        if (
            !name.StartsWith(prefix, StringComparison.Ordinal)
            || name.StartsWith(prefix + "a", StringComparison.Ordinal)
        )
            return
                family == "Ldloc" && name.StartsWith("ldloca", StringComparison.Ordinal)
                || family == "Ldarg" && name.StartsWith("ldarga", StringComparison.Ordinal)
                ? Operand(op, code, operand)
                : null;
        // What follows the prefix tells the form: ".2" holds the number itself, while ".s" and
        // nothing leave it to the operand.
        var rest = name[prefix.Length..];
        if (rest.Length == 2 && rest[0] == '.' && char.IsDigit(rest[1]))
            return rest[1] - '0';
        return rest is "" or ".s" ? Operand(op, code, operand) : null;
    }

    /// <summary>
    /// The short form has one unsigned byte, up to 255; the long form has two, as ldarg 300 needs.
    /// </summary>
    private static int Operand(OpCode op, byte[] code, int at) =>
        op.OperandType == OperandType.ShortInlineVar ? code[at] : BitConverter.ToUInt16(code, at);

    /// <summary>
    /// The number of bytes after the instruction's code. A wrong size would make the walk read
    /// operands as instructions from there on. The default of four covers tokens, long branches and
    /// 32-bit numbers.
    /// </summary>
    private static int OperandSize(OperandType type, byte[] code, int at) =>
        type switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
            _ => 4,
        };

    /// <summary>
    /// The behaviours not named here take two values. Varpop has no fixed count and must be dealt
    /// with before this is called.
    /// </summary>
    private static int Pops(StackBehaviour behaviour) =>
        behaviour switch
        {
            StackBehaviour.Pop0 => 0,
            StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
            StackBehaviour.Popi_popi_popi
            or StackBehaviour.Popref_popi_popi
            or StackBehaviour.Popref_popi_popi8
            or StackBehaviour.Popref_popi_popr4
            or StackBehaviour.Popref_popi_popr8
            or StackBehaviour.Popref_popi_popref
            or StackBehaviour.Popref_popi_pop1 => 3,
            _ => 2,
        };

    /// <summary>
    /// The behaviours not named here push one value; Varpush, like Varpop, must not get this far.
    /// </summary>
    private static int Pushes(StackBehaviour behaviour) =>
        behaviour switch
        {
            StackBehaviour.Push0 => 0,
            StackBehaviour.Push1_push1 => 2,
            _ => 1,
        };

    // Where a value on the stack came from: a field, or the method's own parameter.
    private sealed record Origin((CodeModule, int)? Field, int Parameter);
}
