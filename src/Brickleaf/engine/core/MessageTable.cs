/*
 * Calls methods on behaviours by name, binding each through reflection on first use and through a
 * cached delegate afterwards. Send passes each live behaviour on an object to Invoke, which gets a
 * handler from Resolve and picks the overload that fits the argument. Prepare and AddWellKnown
 * fill the same cache early: one brings a new type to the known names, the other a new name to the
 * known types, so either may come first.
 */
using System;
using System.Collections.Generic;
using System.Reflection;

namespace Brickleaf.Engine
{
    /// <summary>
    /// Calls by name. Each (type, name) pair is looked up once and turned into a typed delegate,
    /// so a message costs a dictionary lookup and a call, never reflection.
    /// </summary>
    internal sealed class MessageTable
    {
        /// <summary>
        /// Holds up to two overloads of one name. Both delegates stay null when the name exists
        /// only with parameter lists that cannot be bound, such as two parameters, and Invoke then
        /// returns false.
        /// </summary>
        private sealed class Handler
        {
            public Action<Behaviour> NoArgument;
            public Action<Behaviour, object> WithArgument;
            public Type ArgumentType;
        }

        /// <summary>
        /// A null value is stored too: it records that the type has no such method, so a miss is
        /// not searched again.
        /// </summary>
        private readonly Dictionary<(Type, string), Handler> _handlers = new Dictionary<(Type, string), Handler>();
        private readonly List<string> _wellKnown = new List<string>();
        private readonly HashSet<Type> _prepared = new HashSet<Type>();

        /// <summary>
        /// Names sent every frame in play (standing messages). They are looked up for each behaviour type
        /// as soon as the type first appears, while a level is being built, never mid-play.
        /// </summary>
        public void AddWellKnown(string method)
        {
            if (_wellKnown.Contains(method)) return;
            _wellKnown.Add(method);
            foreach (var type in _prepared) Resolve(type, method);
        }

        public void Prepare(Type type)
        {
            if (!_prepared.Add(type)) return;
            for (int i = 0; i < _wellKnown.Count; i++) Resolve(type, _wellKnown[i]);
        }

        /// <summary>Sends the message to every behaviour on <paramref name="target"/> that has a method of that name.</summary>
        public void Send(GameObject target, string method, object argument)
        {
            var components = target.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour b && !b.IsDestroyed) Invoke(b, method, argument);
                // A handler may destroy the object, and the remaining components are then skipped.
                if (target.IsDestroyed) return;
            }
        }

        /// <summary>Calls the named method on one behaviour; returns whether it had one.</summary>
        public bool Invoke(Behaviour target, string method, object argument)
        {
            var handler = Resolve(target.GetType(), method);
            if (handler == null) return false;
            // A null argument goes to the one-parameter overload when there is one, and so does a
            // value of its type. For Hit(int) beside Hit(), sending 5 calls Hit(5), null calls
            // Hit(0) and a string falls through to Hit().
            if (handler.WithArgument != null && (argument == null || handler.ArgumentType.IsInstanceOfType(argument)))
            {
                handler.WithArgument(target, argument);
                return true;
            }
            if (handler.NoArgument != null)
            {
                handler.NoArgument(target);
                return true;
            }
            return false;
        }

        private Handler Resolve(Type type, string method)
        {
            if (_handlers.TryGetValue((type, method), out var cached)) return cached;
            Handler handler = null;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            // Goes from the most derived type upward and keeps the first match of each shape, so
            // an override wins over the base version. Searching level by level with DeclaredOnly
            // also reaches private methods of base classes, which one search on the derived type
            // would not return.
            for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
            {
                foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != method || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition) continue;
                    var parameters = m.GetParameters();
                    handler ??= new Handler();
                    if (parameters.Length == 0 && handler.NoArgument == null)
                        handler.NoArgument = BindNoArgument(type, m);
                    else if (parameters.Length == 1 && handler.WithArgument == null && !parameters[0].ParameterType.IsByRef)
                    {
                        handler.ArgumentType = parameters[0].ParameterType;
                        handler.WithArgument = BindWithArgument(type, m, parameters[0].ParameterType);
                    }
                }
            }
            _handlers[(type, method)] = handler;
            return handler;
        }

        private static Action<Behaviour> BindNoArgument(Type type, MethodInfo m)
        {
            // The declaring type is known only at run time, so the generic maker is closed over it
            // by reflection, once per binding.
            var binder = typeof(MessageTable).GetMethod(nameof(MakeNoArgument), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(m.DeclaringType!);
            return (Action<Behaviour>)binder.Invoke(null, new object[] { m });
        }

        private static Action<Behaviour, object> BindWithArgument(Type type, MethodInfo m, Type argument)
        {
            var binder = typeof(MessageTable).GetMethod(nameof(MakeWithArgument), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(m.DeclaringType!, argument);
            return (Action<Behaviour, object>)binder.Invoke(null, new object[] { m });
        }

        private static Action<Behaviour> MakeNoArgument<T>(MethodInfo m) where T : Behaviour
        {
            var call = m.CreateDelegate<Action<T>>();
            return b => call((T)b);
        }

        private static Action<Behaviour, object> MakeWithArgument<T, TArg>(MethodInfo m) where T : Behaviour
        {
            var call = m.CreateDelegate<Action<T, TArg>>();
            // Null fails the type test and becomes the default of TArg: null for a reference type,
            // 0 for an int.
            return (b, a) => call((T)b, a is TArg typed ? typed : default);
        }
    }
}
