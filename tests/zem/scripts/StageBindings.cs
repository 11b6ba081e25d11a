/*
 * Binds a small stage of native functions, classes and one enum into the global scope, so that
 * scripts under test have something to call. Register keeps the scope and defines the symbols; the
 * helpers below it turn short text signatures into function symbols. At run time the bodies talk
 * to the interpreter's one shared instance: they pop arguments last one first, then push their
 * results. What a test wants to observe is written to the log list that it passed in.
 */
using zem;

namespace Zem.Tests;

/// <summary>
/// A few natives of each kind that a game would bind, for scripts under test to call. Those that always succeed come
/// twice: as a functor that returns its status, and as an action, the kind that every immediate function of the game
/// is, whose node finishes in the tick that starts it.
/// </summary>
sealed class StageBindings(List<string> log) : UserBindings
{
    /// <summary>
    /// Set at the start of Register. The helpers look types up in it, so none of them can run
    /// earlier.
    /// </summary>
    GlobalScope scope = null!;

    static Interpreter Machine => Interpreter.instance;

    public override void Register(GlobalScope globals)
    {
        scope = globals;
        scope.define(Immediate("Debug", "void", "msg:string", () => log.Add(Machine.PopValue().str)));
        scope.define(Immediate("Boom", "int", "n:int", () => Boom("boom")));
        scope.define(Immediate("Digits", "int", "a:int b:int c:int", Digits, optional: 2));
        scope.define(Instant("Note", "void", "msg:string", () => log.Add(Machine.PopValue().str)));
        scope.define(Instant("Bang", "int", "n:int", () => Boom("bang")));
        scope.define(Instant("Spell", "int", "a:int b:int c:int", Digits, optional: 2));
        scope.define(Instant("Lucky", "int", "", () => Push(DynVal.NewNum(7))));
        // An entity counts as null here when its num is 0.
        scope.define(Immediate("IsNull", "bool", "agent:Entity", () => Push(DynVal.NewBool(Pop() == 0))));
        scope.define(Immediate("Nobody", "Entity", "", () => Push(DynVal.New())));
        scope.define(Immediate("WaitDamage", "Entity,int", "agent:Entity", Damage));
        // Present for its signature, a parameter of function type; a script that really calls it
        // gets the exception.
        scope.define(Immediate("Start", "Entity", "fn:void^()", () => throw new NotSupportedException()));
        scope.define(Immediate("NewVector3", "Vector3", "x:float y:float z:float", NewVector));
        // The factory makes a new node at each call, so one node's countdown is not shared with
        // another's.
        scope.define(WithArguments(new FuncBindSymbol("Wait", scope.type("void"), () => new Wait(null)), "sec:float"));
        scope.define(WithArguments(new FuncBindSymbol("Busy", scope.type("void"), () => new Wait(log)), "sec:float"));
        scope.define(new ClassBindSymbol("Entity", null));
        scope.define(Vector());
        scope.define(Body());

        var party = new EnumSymbol(null, "EnumParty", null);
        party.define(new EnumItemSymbol(null, party, "PLAYER", 4));
        scope.define(party);
    }

    static double Pop() => Machine.PopValue().num;

    static void Push(DynVal value) => Machine.PushValue(value);

    /// <summary>
    /// Fills both number slots of one value, which is how a Vector3 is held: x in _num, y in _num2.
    /// </summary>
    static DynVal Packed(double x, double y)
    {
        var value = DynVal.New();
        (value._num, value._num2) = (x, y);
        return value;
    }

    static void Digits()
    {
        // The index counts optional parameters only: 0 is b, 1 is c. An omitted argument is not on
        // the stack, so popping for it would take a neighbour's value. Digits(1) gives 189,
        // Digits(1, 2) gives 129 and Digits(1, 2, 3) gives 123.
        var call = Machine.GetFuncArgsInfo();
        var ones = call.IsDefaultArgUsed(1) ? 9 : Pop();
        var tens = call.IsDefaultArgUsed(0) ? 8 : Pop();
        Push(DynVal.NewNum((Pop() * 100) + (tens * 10) + ones));
    }

    // Gives its number back, and throws on every third, as a native does that meets what it cannot handle.
    void Boom(string sound)
    {
        // The argument is popped before the check, so a throw leaves neither it nor a result on
        // the stack. 0 and 3 throw, 4 comes back as 4.
        var number = Machine.PopValue().num;
        if (number % 3 == 0)
        {
            log.Add(sound);
            throw new InvalidOperationException(sound);
        }
        Push(DynVal.NewNum(number));
    }

    static void Damage()
    {
        // The agent is popped though unused, to keep the stack balanced. Results go on in reverse:
        // the int 30 first, then the entity, which ends on top as the first result.
        Pop();
        Push(DynVal.NewNum(30));
        Push(Packed(7, 0));
    }

    // Two components are enough to tell a right result from a wrong one.
    static void NewVector()
    {
        // Tuple elements are evaluated from left to right, so z comes off first and is dropped.
        var (_, y, x) = (Pop(), Pop(), Pop());
        Push(Packed(x, y));
    }

    ClassBindSymbol Vector()
    {
        var type = new ClassBindSymbol("Vector3", (ref _) => { });
        var number = scope.type("float");
        type.define(new FieldSymbol("x", number, (v, ref x) => x.SetNum(v._num), (ref v, x) => v._num = x.num));
        type.define(new FieldSymbol("y", number, (v, ref y) => y.SetNum(v._num2), (ref v, y) => v._num2 = y.num));
        // Worked out from both components and given no setter, unlike x and y.
        type.define(new FieldSymbol("sum", number, (v, ref sum) => sum.SetNum(v._num + v._num2)));
        Operator("+", "Vector3", "v:Vector3", (a, b) => Packed(a._num + b._num, a._num2 + b._num2));
        Operator("*", "Vector3", "v:float", (a, b) => Packed(a._num * b.num, a._num2 * b.num));
        // Compares _num within 0.1, so 1 and 1.05 are equal.
        Operator("==", "bool", "v:Vector3", (a, b) => DynVal.NewBool(Math.Abs(a._num - b._num) < 0.1));
        return type;

        void Operator(string sign, string result, string argument, Func<DynVal, DynVal, DynVal> apply) =>
            type.OverloadBinaryOperator(Immediate(sign, result, argument, () =>
            {
                // The right operand lies on top. Popping in the other order would hand "*" its
                // float as the vector.
                var right = Machine.PopValue();
                Push(apply(Machine.PopValue(), right));
            }));
    }

    ClassBindSymbol Body()
    {
        // The value refers to an array, while position is read and written by copying its two
        // numbers. Changing a position that was read leaves the body alone until it is assigned
        // back.
        var type = new ClassBindSymbol("Body", (ref body) => body.SetObj(new double[2]));
        type.define(new FieldSymbol(
            "position",
            scope.type("Vector3"),
            (body, ref v) => (v._num, v._num2) = (((double[])body.obj!)[0], ((double[])body.obj!)[1]),
            (ref body, v) => new[] { v._num, v._num2 }.CopyTo((double[])body.obj!, 0)));
        return type;
    }

    FuncBindSymbol Immediate(string name, string result, string arguments, Action body, int optional = 0)
    {
        return WithArguments(new SimpleFuncBindSymbol(name, scope.type(result), Run, optional), arguments);

        ZES Run()
        {
            body();
            return ZES.SUCCESS;
        }
    }

    FuncBindSymbol Instant(string name, string result, string arguments, Action body, int optional = 0) =>
        WithArguments(new SimpleFuncBindSymbol(name, scope.type(result), body, optional), arguments);

    /// <summary>
    /// Reads "a:int b:int" as name and type pairs, in order. A type's text therefore cannot hold a
    /// space or a colon.
    /// </summary>
    FuncBindSymbol WithArguments(FuncBindSymbol function, string arguments)
    {
        foreach (var parts in arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(a => a.Split(':')))
            function.define(new FuncArgSymbol(parts[0], scope.type(parts[1])));
        return function;
    }

    /// <summary>Runs for one tick a second; with a log, it tells when it begins and ends.</summary>
    sealed class Wait(List<string>? log) : BehaviorTreeTerminalNode
    {
        double left;

        public override void init()
        {
            // The argument is taken once, when the node starts; execute then only counts down.
            left = Pop();
            log?.Add("begin");
        }

        /// <summary>
        /// Compares before it subtracts: 2 gives RUNNING twice and SUCCESS on the third call, and 0
        /// succeeds at once.
        /// </summary>
        public override ZES execute() => left-- > 0 ? ZES.RUNNING : ZES.SUCCESS;

        public override void deinit() => log?.Add("end");
    }
}
